namespace CardRealm.Game;

/// <summary>The kinds of status the game has. The numbers are the ones the tables use and the icons are named by ("debuff_" + number).</summary>
public enum StatusKind
{
    /// <summary>虚弱: its carrier's attacks deal <c>game_data[1]</c>% less.</summary>
    Weak = 1,
    /// <summary>易伤: its carrier takes <c>game_data[0]</c>% more from attacks.</summary>
    Vulnerable = 2,
    /// <summary>力量: the value is added to each of the enemy's attacks.</summary>
    Strength = 4,
    /// <summary>仪式: the enemy gains the value as strength at the end of each of its turns but the first.</summary>
    Ritual = 6,
    /// <summary>混乱: the hero's drawn cards cost 0 to 3 at random.</summary>
    Confusion = 7,
    /// <summary>自爆: when its count runs out the enemy blows up on the hero.</summary>
    SelfDestruct = 8,
    /// <summary>激怒: the enemy gains the value as strength for every skill card the player plays.</summary>
    Enrage = 9,
    /// <summary>偷取: each of the enemy's attacks takes gold.</summary>
    Steal = 11,
    /// <summary>狂怒: the hero gains the value as block for every attack card played this turn.</summary>
    Rage = 12,
    /// <summary>缠身: the hero cannot play attack cards.</summary>
    Entangled = 13,
    /// <summary>火焰吐息: at the end of the hero's turn each enemy takes the value once per attack card played in it.</summary>
    FlameBreath = 15,
    /// <summary>反伤屏障: each enemy attack on the hero is answered with the value as damage.</summary>
    Thorns = 16,
}

/// <summary>Who carries a row of statuses: the hero and the enemies stack and count down by their own rules.</summary>
public enum StatusCarrier { Hero, Enemy }

/// <summary>One status of a figure: its kind, turns left, value, and whether its next countdown is skipped.</summary>
public readonly record struct Status(StatusKind kind, int round, int value, bool first_get);

/// <summary>What shows a row of statuses; told of every change as the model makes it.</summary>
public interface IStatusView
{
    void added(int index, Status status);
    void changed(int index, Status status);
    void removed(int index, Status status);
}

/// <summary>
/// The statuses a figure has, in the order it gained them (its icon row shows them in that order),
/// at most one of each kind. Every change goes through these operations, which tell the view at once.
/// </summary>
public sealed class Statuses(StatusCarrier carrier, IStatusView? view = null)
{
    private readonly List<Status> row = [];

    public StatusCarrier Carrier => carrier;

    public int Count => row.Count;

    public Status this[int index] => row[index];

    public int indexOf(StatusKind kind)
    {
        for (int i = 0; i < row.Count; i++) if (row[i].kind == kind) return i;
        return -1;
    }

    public bool has(StatusKind kind) => indexOf(kind) >= 0;

    /// <summary>The status of <paramref name="kind"/>, or null.</summary>
    public Status? find(StatusKind kind) => indexOf(kind) is var i and >= 0 ? row[i] : null;

    /// <summary>
    /// Gains a status, or stacks it on the one of its kind. On the hero a second one adds its value,
    /// and its turns too except for rage and thorns, which last the turn they are given in. On an
    /// enemy a second strength adds its value, any other kind its turns. A new ritual skips its first
    /// turn's end; on the hero <paramref name="is_first"/> (a status an enemy gives) skips the first turn's start.
    /// </summary>
    public void add(StatusKind kind, int num, int value, bool is_first = false)
    {
        int i = indexOf(kind);
        if (i < 0)
        {
            bool first = carrier == StatusCarrier.Hero ? is_first : kind == StatusKind.Ritual;
            row.Add(new Status(kind, num, value, first));
            view?.added(row.Count - 1, row[^1]);
            return;
        }
        var s = row[i];
        if (carrier == StatusCarrier.Hero)
            s = s with { round = kind is StatusKind.Rage or StatusKind.Thorns ? s.round : s.round + num, value = s.value + value };
        else if (kind == StatusKind.Strength) s = s with { value = s.value + value };
        else s = s with { round = s.round + num };
        put(i, s);
    }

    /// <summary>Sets the value of the status of <paramref name="kind"/>, gaining it for a turn if it is not there.</summary>
    public void setValue(StatusKind kind, int value)
    {
        int i = indexOf(kind);
        if (i < 0) add(kind, 1, value);
        else if (row[i].value != value) put(i, row[i] with { value = value });
    }

    public void remove(StatusKind kind)
    {
        int i = indexOf(kind);
        if (i >= 0) removeAt(i);
    }

    /// <summary>Every status ends (the hero's revival).</summary>
    public void clear()
    {
        while (row.Count > 0) removeAt(row.Count - 1);
    }

    /// <summary>
    /// The start of a player turn on the hero: every status but strength, confusion and flame
    /// breath counts a turn down (one given by an enemy skips its first), and ends at 0.
    /// </summary>
    public void countDownAtHeroTurnStart()
    {
        for (int i = 0; i < row.Count; i++)
        {
            var s = row[i];
            if (s.kind is StatusKind.Strength or StatusKind.Confusion or StatusKind.FlameBreath) continue;
            if (s.first_get) { put(i, s with { first_get = false }); continue; }
            s = s with { round = s.round - 1 };
            if (s.round > 0) { put(i, s); continue; }
            removeAt(i--);
        }
    }

    /// <summary>
    /// The end of an enemy's turn, over the row as it stood: a ritual (after its first turn) calls
    /// <paramref name="ritual"/> with its value, in its place in the row; every status but strength,
    /// ritual and enrage counts a turn down and ends at 0. A self-destruct running out stops the count
    /// and is answered true: the enemy blows up.
    /// </summary>
    public bool countDownAtEnemyTurnEnd<T>(T owner, Action<T, int> ritual)
    {
        // What the ritual gains on the way joins the row behind the statuses counted now.
        for (int i = 0, n = row.Count; i < n; i++)
        {
            var s = row[i];
            if (s.kind == StatusKind.Ritual)
            {
                if (s.first_get) put(i, s with { first_get = false });
                else ritual(owner, s.value);
                continue;
            }
            if (s.kind is StatusKind.Strength or StatusKind.Enrage) continue;
            s = s with { round = s.round - 1 };
            if (s.round > 0 || s.kind == StatusKind.SelfDestruct) put(i, s);
            if (s.round > 0) continue;
            if (s.kind == StatusKind.SelfDestruct) return true;
            removeAt(i--);
            n--;
        }
        return false;
    }

    private void put(int i, Status s)
    {
        row[i] = s;
        view?.changed(i, s);
    }

    private void removeAt(int i)
    {
        var s = row[i];
        row.RemoveAt(i);
        view?.removed(i, s);
    }
}
