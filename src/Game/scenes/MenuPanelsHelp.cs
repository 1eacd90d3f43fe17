/*
 * Builds the "How to play" panel and the blinking figure beside the menu's buttons. Opening and
 * closing are split between two behaviours: the help button calls the tutorial behaviour, while
 * the panel's close button calls the figure's Eyes, so both are given the same panel root.
 * Character therefore has to run before HelpPanel, which takes its result. The demonstration
 * consists of two pictures, two captions and a gliding hand, laid over one another and handed to
 * the tutorial behaviour to play.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The menu's help panel and the blinking character who stands by it.</summary>
public static partial class MenuPanels
{
    // Help panel layout (board pixels): the kitchen picture above, the caption under it, the close top right.
    static readonly Vector2 GrillAt = new(-190, 60), BunAt = new(210, 50);
    /// <summary>
    /// The hand's ends lie 20 right of GrillAt and BunAt (-190 to -170, 210 to 230), so it points
    /// at the sausage and then at the bun. Move them along with those two.
    /// </summary>
    const float HandFromX = -170, HandToX = 230, HandY = -10;
    const string TapCaption = "Tap the sausage, then tap the bun.", DragCaption = "Or drag it straight onto the bun!";

    /// <summary>The help panel, hidden, under the menu; <paramref name="helpButton"/> opens it.</summary>
    public static tutorial HelpPanel(GameObject canvas, UiButton helpButton, Eyes eyes)
    {
        var root = Build.Node("tutorialPanel", canvas);
        root.SetActive(false);
        Build.Backdrop("tutorialShade", root, null).Color = Shade;
        var board = Board("tutorialBoard", root, 1200, 800, 0, -30);
        Heading("tutorialHeading", root, "How to play", 0, 390, 800);
        SignButton("tutorialClose", board, "×", 530, 330, 100, Red, eyes.Closetutorialpanel).Back = true;
        Label("tutorialText", board, "Cook what customers order, then hand it over:", 0, 250, 1050, 60, 38, FontKind.Body);

        // Sits on the canvas and not on the panel's root, because the root is hidden at first and
        // this behaviour has to serve the help button before the panel is opened.
        var help = canvas.AddComponent<tutorial>();
        help.tutorialpanel = root;
        eyes.tutorial_panel = root;
        // The two pictures cover the same spot and show before and after: a cooked sausage with an
        // empty bun, then a bare grill with the filled bun.
        help.image1 = KitchenPicture("tutorialImage1", board, "US/sausage-done", "US/bun-empty");
        help.image2 = KitchenPicture("tutorialImage2", board, null, "US/bun-perfect");
        help.price_text = Label("tutorialTap", board, TapCaption, 0, -250, 1000, 80, 52).GameObject;
        // Shares its place with the tap caption, so it starts hidden to keep the two texts from
        // overprinting.
        help.select_bttn_text = Label("tutorialDrag", board, DragCaption, 0, -250, 1000, 80, 52).GameObject;
        help.select_bttn_text.SetActive(false);

        var hand = Build.Image("tutorialHand", board, "shared/fx/hand", HandFromX, HandY, 150, 150);
        hand.RaycastTarget = false;
        var glide = hand.GameObject.AddComponent<TweenPosition>();
        // Equal to the place where the image was created, so the hand does not jump when the glide
        // starts.
        glide.From = new Vector3(HandFromX, HandY, 0);
        glide.To = new Vector3(HandToX, HandY, 0);
        glide.Duration = 1.1f;
        glide.Style = TweenStyle.PingPong;
        // Off until the tutorial behaviour, which receives it on the next line, lets it run.
        glide.Enabled = false;
        help.tutorial_hand = glide;

        help.i_bttn = Build.Pulse(helpButton.GameObject, 1.08f, 0.6f);
        // Switched on at once, so the help button draws the eye as soon as the menu is shown.
        help.i_bttn.Enabled = true;
        // The button was built without an action, because this behaviour did not exist then.
        helpButton.OnClick.Add(help.Tutorial_panel);
        return help;
    }

    /// <summary>A grill (with <paramref name="onGrill"/> on it, if any) and a plate with <paramref name="onPlate"/>.</summary>
    static GameObject KitchenPicture(string name, GameObject board, string onGrill, string onPlate)
    {
        var picture = Build.Node(name, board);
        Art(name + "Grill", picture, "US/grill", GrillAt, 380, 220);
        // A null sprite leaves the grill empty. The sausage is raised by 20 and the bun below by
        // 30, so that they rest on top of the grill and the plate.
        if (onGrill != null) Art(name + "Sausage", picture, onGrill, GrillAt + new Vector2(0, 20), 220, 80);
        Art(name + "Plate", picture, "US/plate", BunAt, 300, 150);
        Art(name + "Bun", picture, onPlate, BunAt + new Vector2(0, 30), 260, 120);
        return picture;
    }

    static void Art(string name, GameObject parent, string sprite, Vector2 at, float w, float h)
    {
        var image = Build.Image(name, parent, sprite, at.X, at.Y, w, h);
        // Width and height are a box to fit into, not the final size, so the sprites are not
        // stretched.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    /// <summary>A customer by the menu's buttons who blinks: the closed eyes show for a moment now and then.</summary>
    public static Eyes Character(GameObject canvas, float x, float y, float height)
    {
        var figure = Build.Node("menuCharacter", canvas, x, y);
        // Keeps the customer's proportions of 2.6 to 3.4: a height of 420 gives a width of about
        // 321. The layers share this box and centre, which is what makes them line up.
        float w = height * 2.6f / 3.4f;
        Art("menuCharacterBody", figure, "shared/customer/c3-body", Vector2.Zero, w, height);
        Art("menuCharacterEyes", figure, "shared/customer/c3-eyes-open", Vector2.Zero, w, height);
        Art("menuCharacterFace", figure, "shared/customer/c3-face-calm", Vector2.Zero, w, height);
        // Drawn over the open eyes, so a blink needs just this node switched on. It is made
        // without Art because Art returns nothing and Eyes needs the object.
        var blink = Build.Image("menuCharacterBlink", figure, "shared/customer/c3-eyes-closed", 0, 0, w, height);
        blink.PreserveAspect = true;
        blink.RaycastTarget = false;
        blink.GameObject.SetActive(false);
        var eyes = figure.AddComponent<Eyes>();
        eyes.play_eyes = blink.GameObject;
        return eyes;
    }
}
