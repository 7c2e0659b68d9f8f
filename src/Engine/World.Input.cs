using System.Numerics;

namespace CardRealm.Engine;

public sealed partial class World
{
    private enum InputKind { Down, Move, Up, Wheel, SecondaryDown, Key }

    private readonly record struct InputEvent(InputKind Kind, Vector2 Position, float Amount, Key Key = default);

    private readonly Queue<InputEvent> inputQueue = new();

    // ---- input: queued, handled at the start of the next frame ----

    public void PointerDown(Vector2 p) => inputQueue.Enqueue(new InputEvent(InputKind.Down, p, 0));
    public void PointerMove(Vector2 p) => inputQueue.Enqueue(new InputEvent(InputKind.Move, p, 0));
    public void PointerUp(Vector2 p) => inputQueue.Enqueue(new InputEvent(InputKind.Up, p, 0));
    public void Wheel(Vector2 p, float amount) => inputQueue.Enqueue(new InputEvent(InputKind.Wheel, p, amount));

    /// <summary>The secondary (right) button went down at <paramref name="p"/>: read through <see cref="PointerInput.SecondaryPressed"/> for that frame.</summary>
    public void SecondaryDown(Vector2 p) => inputQueue.Enqueue(new InputEvent(InputKind.SecondaryDown, p, 0));

    /// <summary>A key went down: read through <see cref="Keys"/> for that frame.</summary>
    public void KeyDown(Key key) => inputQueue.Enqueue(new InputEvent(InputKind.Key, default, 0, key));

    /// <summary>A player's key press, then a frame.</summary>
    public void Press(Key key)
    {
        KeyDown(key);
        AdvanceFrames(1);
    }

    public void PointerDown(float x, float y) => PointerDown(new Vector2(x, y));
    public void PointerMove(float x, float y) => PointerMove(new Vector2(x, y));
    public void PointerUp(float x, float y) => PointerUp(new Vector2(x, y));

    private void Dispatch(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.Down: Input.Down(e.Position); break;
            case InputKind.Move: Input.Move(e.Position); break;
            case InputKind.Up: Input.Up(e.Position); break;
            case InputKind.SecondaryDown: Input.SecondaryDown(e.Position); break;
            case InputKind.Key: Keys.Down(e.Key); break;
            default: Input.Scroll(e.Position, e.Amount); break;
        }
    }

    /// <summary>A player's tap: down, a frame, up, a frame.</summary>
    public void Click(Vector2 p)
    {
        PointerDown(p);
        AdvanceFrames(1);
        PointerUp(p);
        AdvanceFrames(1);
    }

    /// <summary>Taps the centre of the node at <paramref name="path"/>.</summary>
    public void Click(string path) => Click(Get(path).WorldPosition);

    /// <summary>A player's drag from <paramref name="from"/> to <paramref name="to"/> over <paramref name="frames"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        PointerDown(from);
        AdvanceFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            AdvanceFrames(1);
        }
        if (!release) return;
        PointerUp(to);
        AdvanceFrames(1);
    }
}
