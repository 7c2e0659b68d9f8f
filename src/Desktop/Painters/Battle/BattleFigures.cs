namespace CardRealm.Desktop.Painters.Battle;

/// <summary>
/// The figures of the fight: "role1_" … "role3_" for the heroes and "enemy1_" … "enemy21_" for the
/// enemies, each a painted body (a stamp) moved by <see cref="FigureMotion"/>. A hero's body is 200 ×
/// 250; an enemy's is 240 × 280, a common enemy drawn smaller in it than an elite, and a boss
/// filling it, so that the same node size shows the boss as the biggest.
/// </summary>
internal static class BattleFigures
{
    public const float EnemyWidth = 240, EnemyHeight = 280;

    private sealed record Enemy(int Id, PicturePainter Paint, float Scale, bool Hovers, uint Slash);

    private static readonly Enemy[] Enemies =
    [
        new(1, EnemiesMountain.Bandit, 0.84f, false, 0xFFFFFF),
        new(2, EnemiesMountain.Wolf, 0.84f, false, 0xFFFFFF),
        new(3, Beasts.Spider, 0.84f, false, 0x9AFF7A),
        new(4, EnemiesMountain.StoneSpirit, 0.86f, false, 0xC8C0B0),
        new(5, EnemiesMountain.WolfKing, 0.96f, false, 0xFF7A5A),
        new(6, EnemiesMountain.Chief, 0.96f, false, 0xFFFFFF),
        new(7, EnemiesMountain.Tiger, 1.1f, false, 0xFFB03A),
        new(8, EnemiesTomb.TombRobber, 0.84f, false, 0xFFFFFF),
        new(9, EnemiesTomb.Skeleton, 0.86f, false, 0xE8E2CC),
        new(10, EnemiesTomb.WitchDoctor, 0.84f, false, 0x8AFF7A),
        new(11, EnemiesTomb.Firecracker, 0.8f, false, 0xFFD84A),
        new(12, EnemiesTomb.Jiangshi, 0.96f, false, 0x9AFFC8),
        new(13, EnemiesTomb.Shaman, 0.96f, false, 0xC86AFF),
        new(14, EnemiesTomb.BoneLady, 1.1f, false, 0xB8C8FF),
        new(15, EnemiesAbyss.FireCrow, 0.84f, true, 0xFF7A2A),
        new(16, EnemiesAbyss.BlastDemon, 0.86f, false, 0xFFB03A),
        new(17, EnemiesAbyss.Ghost, 0.84f, true, 0x7AD8FF),
        new(18, EnemiesAbyss.CultGuardian, 0.88f, false, 0xFF3A3A),
        new(19, EnemiesAbyss.Asura, 0.98f, false, 0xFFD84A),
        new(20, EnemiesAbyss.BloodDemon, 0.98f, false, 0xFF1A2A),
        new(21, EnemiesAbyss.DemonLord, 1.1f, false, 0xB86AFF),
    ];

    public static int EnemyCount => Enemies.Length;

    public static void Register(PictureRegistry pictures, AnimationRegistry animations)
    {
        uint[] heroSlash = [0xE6EEF5, 0xFFD1DC, 0x9AFFC8];
        for (int i = 0; i < HeroFigures.Heroes.Length; i++)
        {
            var hero = HeroFigures.Heroes[i];
            string stamp = "fig/role" + (i + 1);
            Heroes.HeroLook.All[i].RegisterStamp(pictures, stamp, HeroFigures.Width, HeroFigures.Height, s => FigureKit.Outlined(s, hero.Paint));
            var look = new FigureMotion.Look(stamp, false, false, heroSlash[i]);
            animations.Add("role" + (i + 1) + "_", FigureMotion.Painter(look), FigureMotion.Extent(look));
        }
        foreach (var e in Enemies)
        {
            var enemy = e;
            string stamp = "fig/enemy" + enemy.Id;
            Stamps.Add(pictures, stamp, EnemyWidth, EnemyHeight, s =>
            {
                // The 200 × 250 design, scaled and stood on the bottom edge.
                s.Push(EnemyWidth / 2 - 100 * enemy.Scale, EnemyHeight - 250 * enemy.Scale, 0, enemy.Scale);
                FigureKit.Outlined(s, enemy.Paint.Invoke, 2 / enemy.Scale);
                s.Pop();
            });
            // Common and elite enemies are drawn a little over their box, so that they stand about as
            // tall as the hero; a boss already fills its stamp and towers over both.
            float size = enemy.Scale < 1.05f ? 1.15f : 1;
            var look = new FigureMotion.Look(stamp, true, enemy.Hovers, enemy.Slash, size);
            animations.Add("enemy" + enemy.Id + "_", FigureMotion.Painter(look), FigureMotion.Extent(look));
        }
    }
}
