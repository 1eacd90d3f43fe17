using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Tells the player, for as long as it lasts, that progress is not reaching the disk and why (the disk is
/// full, the data folder is read-only...). It goes away on its own at the first save that gets through.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public GameObject panel;
    public UiText noticeText;
    string _shown;

    /// <summary>The notice, hidden until there is something to tell, on <paramref name="canvas"/> at a free spot of its screen.</summary>
    public static SaveProblemNotice Add(GameObject canvas, float x, float y)
    {
        var node = Game.Build.Node("saveProblem", canvas);
        var notice = node.AddComponent<SaveProblemNotice>();
        var back = Game.Build.Image("saveProblemPanel", node, "ui/panel-small", x, y, 780, 100);
        back.RaycastTarget = false;
        notice.panel = back.GameObject;
        notice.noticeText = Game.Build.Text("saveProblemText", back.GameObject, "", 0, 0, 690, 84, 26);
        notice.noticeText.Font = FontKind.Body;
        notice.noticeText.Color = Color.Hex("#b3261e");
        notice.noticeText.Outline = 0;
        back.GameObject.SetActive(false);
        return notice;
    }

    protected override void Update() => Show(Core.Store?.SaveProblem);

    void Show(string problem)
    {
        if (problem == _shown) return;
        _shown = problem;
        panel.SetActive(problem != null);
        if (problem != null) noticeText.text = $"Cannot save progress: {problem}.";
    }
}
