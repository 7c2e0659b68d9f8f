namespace CardRealm.Engine;

/// <summary>The keys the game answers; the host maps its own key codes onto these.</summary>
public enum Key
{
    Escape, Enter, Space, Tab, Left, Right, Up, Down,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    E, D, S,
}

/// <summary>
/// The keys pressed in this frame. Presses are queued like the pointer's and dispatched at the
/// start of the next frame; they stay readable through that frame's steps and updates, so a
/// behaviour reads them in <c>Update</c>. One press answers one reader: the first to
/// <see cref="Take"/> it has it, so Esc that put a card back does not also close a panel.
/// </summary>
public sealed class KeyInput
{
    private static readonly int Count = Enum.GetValues<Key>().Length;
    private readonly bool[] pressed = new bool[Count];
    private readonly bool[] taken = new bool[Count];

    /// <summary>Whether <paramref name="key"/> was pressed this frame and no one took it yet.</summary>
    public bool Pressed(Key key) => pressed[(int)key] && !taken[(int)key];

    /// <summary>Takes this frame's press of <paramref name="key"/>: true once, for the first reader.</summary>
    public bool Take(Key key)
    {
        if (!Pressed(key)) return false;
        taken[(int)key] = true;
        return true;
    }

    /// <summary>The digit key for a hand place: 1 … 9, then 0 for the tenth.</summary>
    public static Key Digit(int place) => place == 9 ? Key.D0 : Key.D1 + place;

    internal void Down(Key key) => pressed[(int)key] = true;

    /// <summary>Forgets the last frame's presses, before this frame's are dispatched.</summary>
    internal void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(taken);
    }
}
