using System.Numerics;
using CardRealm.Desktop.Hosting;
using CardRealm.Engine;
using CardRealm.Game;

namespace CardRealm.Desktop.Bench;

/// <summary>
/// A fight in action for the benchmark, played the same way every run: the pointer is moved,
/// pressed and let go at fixed frames after the fight is ready, and queued into the world through
/// <see cref="InputPump.Feed"/> as the window's own mouse is.
/// </summary>
public abstract class FightScript
{
    private readonly InputPump pointer = new();
    private Vector2 at = new(-100000, -100000);
    private bool held;

    protected static Battle B => Battle.instance!;

    /// <summary>Called once a shown frame from the first ready frame on; <paramref name="frame"/> counts from 0 there.</summary>
    public abstract void Frame(World world, int frame);

    protected void Move(World world, Vector2 p) { at = p; pointer.Feed(world, at, false, false, 0); }

    protected void Press(World world) { held = true; pointer.Feed(world, at, true, false, 0); }

    protected void Release(World world) { held = false; pointer.Feed(world, at, false, true, 0); }

    protected bool Held => held;

    /// <summary>The player may act: the banner gone, the hand laid out, nothing resolving and no enemy acting.</summary>
    protected static bool PlayerCanAct() =>
        Battle.game_over_state == 0 && B is { is_show_round: 0, enemy_round: false, is_enemy_over: false, game_round: > 0 }
        && !Battle.is_push_card && !Battle.is_round_over && !Battle.card_in_use && !Battle.is_chou_card;

    // The taken-up card rides above the pointer; aim a little below the body as a player does.
    protected static Vector2 Aim(Node target) => target.WorldPosition - new Vector2(0, 60);

    /// <summary>A card taken up from the middle of the hand and swept without letting go: up to the enemies, across them and back, then down to the hand again.</summary>
    public sealed class Sweep : FightScript
    {
        private const int Leg = 30;
        private Vector2[] path = [];

        public override void Frame(World world, int frame)
        {
            if (frame == 0)
            {
                var hand = B.handCards();
                var from = hand[hand.Count / 2].Node.WorldPosition;
                var enemies = B.enemies().Select(e => Aim(e.Node)).ToArray();
                path = [from, .. enemies, .. enemies.Reverse().Skip(1), from];
                Move(world, from);
                return;
            }
            if (frame == 1) { Press(world); return; }
            int legs = path.Length - 1, t = (frame - 2) % (legs * Leg);
            float u = t % Leg / (float)Leg;
            Move(world, Vector2.Lerp(path[t / Leg], path[t / Leg + 1], u * u * (3 - 2 * u)));
        }
    }

    /// <summary>Ends the turn as soon as the player may act, so the three enemies attack again and again; the hero is healed between turns so it stands.</summary>
    public sealed class EnemyTurns : FightScript
    {
        private int pressedAt = -100;

        public override void Frame(World world, int frame)
        {
            if (Held) { Release(world); return; }
            if (!PlayerCanAct() || frame - pressedAt < 20) return;
            MainMenu.player_hp = MainMenu.player_max_hp;
            Move(world, B.btn_round_over.WorldPosition);
            Press(world);
            pressedAt = frame;
        }
    }

    /// <summary>
    /// Plays a card onto each enemy in turn as a player drags one: given to the hand with the energy
    /// for it, taken up, carried over the enemy in twelve frames and let go there; the next once the
    /// play is over. A card is given each time so the hand never runs dry.
    /// </summary>
    public class Plays(int card, int first, bool lastBlow) : FightScript
    {
        private int step = -1, startedAt, played;
        private Node? target;
        private Vector2 from;

        public Plays() : this(0, 0, false) { }

        public override void Frame(World world, int frame)
        {
            if (frame < first) return;
            switch (step)
            {
                case -1:
                    if (!PlayerCanAct() || (lastBlow && played > 0)) return;
                    Battle.game_power = 3;
                    if (lastBlow) foreach (var e in B.enemies()) e.enemy_hp = 1;
                    B.pushCardEx(card);
                    (step, startedAt) = (0, frame);
                    return;
                case 0:
                    if (frame - startedAt < 24) return; // the given card has flown into the hand
                    var enemies = B.enemies();
                    target = enemies[played % enemies.Count].Node;
                    from = B.handCards().Last(c => c.card_index == card).Node.WorldPosition;
                    Move(world, from);
                    Press(world);
                    (step, startedAt) = (1, frame);
                    return;
                case 1:
                    int t = frame - startedAt;
                    if (t <= 12) Move(world, Vector2.Lerp(from, Aim(target!), t / 12f));
                    else if (t == 16) { Release(world); played++; step = 2; }
                    return;
                default:
                    if (!Battle.card_in_use && !Battle.is_chou_card) step = -1;
                    return;
            }
        }
    }

    /// <summary>The last blow: every enemy at 1 health, a card that hits them all played from the hand, and the reward panel opens.</summary>
    public sealed class LastBlow() : Plays(card: 19, first: 30, lastBlow: true);
}
