using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Sim;

/// <summary>
/// Random input on whatever screen is up: presses, drags, releases, wheel turns and the keys the
/// game answers (the hand's digits, Tab and the arrows, Enter, Space, Esc, E, D and S), in bursts;
/// between bursts the bot plays on, so the bursts land on many screens.
/// </summary>
public sealed class Monkey(World world, int seed, int events)
{
    private readonly Random random = new(seed ^ 0x5eed);
    private int left = events, burst, rest = 120;
    private bool down;
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly int total = events;
    public int Done => total - left;
    public bool Finished => left <= 0;
    public bool Active => left > 0 && burst > 0;

    /// <summary>Counts the bot's frames between bursts; a new burst starts when the rest is over.</summary>
    public void Between()
    {
        if (left <= 0 || burst > 0) return;
        if (--rest <= 0) { burst = random.Next(5, 30); rest = random.Next(60, 600); }
    }

    public void Tick()
    {
        var p = new Vector2(random.Next(-640, 640), random.Next(-360, 360));
        switch (random.Next(8))
        {
            case 6: world.KeyDown(Keys[random.Next(Keys.Length)]); break;
            case 0: world.PointerDown(p); down = true; break;
            case 1: world.PointerUp(p); down = false; break;
            case 2: world.PointerMove(p); break;
            case 3: world.Wheel(p, random.Next(2) == 0 ? -1 : 1); break;
            default:
                world.PointerDown(p);
                world.PointerUp(p);
                break;
        }
        left--;
        if (--burst == 0 || left == 0)
        {
            if (down) world.PointerUp(p);
            down = false;
            burst = 0;
        }
    }
}
