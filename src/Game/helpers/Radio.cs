using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The radio: a tap switches its music on or off. While it plays, waiting customers lose patience at half speed
/// and four notes take turns above it.
/// </summary>
public sealed class Radio : Behaviour
{
    /// <summary>When each note of the cycle shows, and when the cycle starts again.</summary>
    public const float Note2At = 0.671f, Note3At = 1.171f, Note4At = 2f, CycleSeconds = 2.5f;

    public SpriteAnimation radiofront;
    public GameObject node1, node2, node3, node4;

    public bool Playing { get; private set; }

    static SoundSource Music => UIManager._instance?.radio_audio;

    protected override void Start() => Customer.radioPurchased = false;

    public override void OnPointerDown()
    {
        if (Playing)
        {
            Playing = false;
            Customer.radioPurchased = false;
            Music?.Stop();
            radiofront.Stop();
            ShowNote(null);
            CancelInvoke();
        }
        else
        {
            Playing = true;
            Customer.radioPurchased = true;
            radiofront.Play();
            Music?.Play();
            Restart();
        }
    }

    public void Nodef1() => ShowNote(node1);
    public void Nodef2() => ShowNote(node2);
    public void Nodef3() => ShowNote(node3);
    public void Nodef4() => ShowNote(node4);

    public void Restart()
    {
        Nodef1();
        Invoke(nameof(Nodef2), Note2At);
        Invoke(nameof(Nodef3), Note3At);
        Invoke(nameof(Nodef4), Note4At);
        Invoke(nameof(Restart), CycleSeconds);
    }

    void ShowNote(GameObject shown)
    {
        foreach (var note in new[] { node1, node2, node3, node4 }) note.SetActive(note == shown);
    }
}
