using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The desktop's rewarded video: a sponsor card over everything with a visible countdown. It reports that the
/// video was watched only when the countdown ran to the end; closing it early grants nothing.
/// </summary>
public sealed class SponsorBreak : Behaviour
{
    /// <summary>How long the break lasts, in real seconds (it runs on while the day is paused).</summary>
    public const float Seconds = 5f;

    static readonly string[] Sponsors =
    {
        "Uncle Bun's Mustard\nthe yellow that sizzles",
        "Frosty Fizz Cola\nserved cold on every corner",
        "Paddy's Patties\ngrilled fresh since this morning",
    };

    static SponsorBreak _open;
    static int _shownCount;

    public float remaining = Seconds;
    public UiText countdownText;
    Action _watched;

    public static bool IsShowing => _open != null && !_open.gameObject.IsDestroyed;

    /// <summary>Puts the card up; <paramref name="watched"/> runs once if the countdown reaches zero.</summary>
    public static SponsorBreak Open(Action watched)
    {
        var root = Build.Canvas("sponsorBreak", sortOrder: 900);
        Build.Backdrop("sponsorShade", root, null).Color = new Color(0.05f, 0.03f, 0.02f, 0.75f);
        Build.Image("sponsorCard", root, null, 0, 20, 980, 560).Color = Color.Hex("#fff3d6");
        Build.Image("sponsorBand", root, null, 0, 250, 980, 100).Color = Color.Hex("#e2572b");
        Build.Text("sponsorTitle", root, "SPONSOR BREAK", 0, 250, 900, 90, 60).Color = Color.White;
        var line = Build.Text("sponsorLine", root, Sponsors[_shownCount++ % Sponsors.Length], 0, 80, 900, 180, 54);
        line.Color = Color.Hex("#4a2a14");
        line.Font = FontKind.Body;
        Build.Image("sponsorClock", root, null, 0, -100, 150, 150).Color = Color.Hex("#f6b42c");
        var countdown = Build.Text("sponsorCountdown", root, ((int)Seconds).ToString(), 0, -100, 150, 150, 90);
        countdown.Color = Color.Hex("#4a2a14");
        var breakCard = root.AddComponent<SponsorBreak>();
        breakCard.countdownText = countdown;
        breakCard._watched = watched;
        var close = Build.Button("sponsorClose", root, null, 0, -210, 460, 80, "Close (no reward)", breakCard.Close);
        close.GetComponent<UiImage>().Color = Color.Hex("#c9b79a");
        close.Back = true;
        _open = breakCard;
        return breakCard;
    }

    protected override void Update()
    {
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            Close();
            _watched?.Invoke();
            return;
        }
        countdownText.text = ((int)MathF.Ceiling(remaining)).ToString();
    }

    /// <summary>Takes the card down without reporting anything.</summary>
    public void Close()
    {
        if (_open == this) _open = null;
        Destroy(gameObject);
    }
}
