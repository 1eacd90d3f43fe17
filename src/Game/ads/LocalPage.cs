using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The channel's customer-service and more-games pages on the desktop: a card with a close button.</summary>
public static class LocalPage
{
    public static GameObject Open(string title, string body)
    {
        var root = Build.Canvas("localPage", sortOrder: 880);
        Build.Image("localPageShade", root, null, 0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight).Color = new Color(0.05f, 0.03f, 0.02f, 0.6f);
        Build.Image("localPageCard", root, null, 0, 0, 1100, 560).Color = Color.Hex("#fff3d6");
        Build.Text("localPageTitle", root, title, 0, 200, 1000, 90, 64).Color = Color.Hex("#e2572b");
        var text = Build.Text("localPageBody", root, body, 0, 20, 1000, 240, 42);
        text.Color = Color.Hex("#4a2a14");
        text.Font = FontKind.Body;
        var close = Build.Button("localPageClose", root, null, 0, -200, 320, 90, "OK", () => GameObject.Destroy(root));
        close.GetComponent<UiImage>().Color = Color.Hex("#f6b42c");
        close.Back = true;
        return root;
    }
}
