/*
 * Fills the status row of the hero and of four enemies with six kinds each, then rests the pointer
 * on every icon in turn and measures the tooltip that opens. Each visible row must lie inside the
 * screen, clear of the health bar and of every icon in that figure's row, and be as tall as its
 * wrapped text. Boxes come from TipPanel.Bounds and are compared by Overlap.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game.Tests.battle;

/// <summary>Where a status tooltip stands: clear of the whole status row and the health bar, inside the screen, each row as tall as its text.</summary>
public class TooltipPlaceTests
{
    private static readonly int[] Kinds = [Buff.BUFF_XU_RUO, Buff.BUFF_YI_SHANG, Buff.BUFF_FORCE, Buff.BUFF_YI_SHI, Buff.BUFF_KUANG_NU, Buff.BUFF_TU_XI];

    /// <summary>
    /// Strict comparisons: boxes that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

    [Fact]
    public void A_status_tooltip_covers_no_icon_of_its_row_nor_the_health_bar_for_every_slot_of_every_figure()
    {
        var f = Fight.Against([4, 4, 4], [5]);
        f.WaitForPlayer();
        for (int k = 0; k < Kinds.Length; k++)
        {
            f.B.addBuff_role(Kinds[k], 2, 3, false);
            foreach (var e in f.Enemies) e.addBuff_icon(Kinds[k], 2, 3);
        }
        f.World.AdvanceFrames(2);
        var tips = f.B.Node.Get("tip_layer");
        var figures = f.Enemies.Cast<Combatant>().Prepend(f.Hero).ToList();
        foreach (var figure in figures)
        {
            var icons = figure.buffs().Select(b => b.Node).ToList();
            Assert.Equal(Kinds.Length, icons.Count);
            var bar = TipPanel.Bounds(figure.hp_layer.Get("img_hp_bg"));
            foreach (var icon in icons)
            {
                // Moving away first shuts the previous tooltip, so each slot has to open its own
                // and no leftover is measured.
                f.World.PointerMove(0, 330);
                f.World.AdvanceFrames(1);
                f.World.PointerMove(icon.WorldPosition);
                // Slightly longer than the 0.3 s a pointer must rest before a tooltip opens.
                f.World.AdvanceSeconds(0.35);
                Assert.True(tips.Require<FightTips>().IsOpen);
                string where = $"{figure.Node.Name} slot {icons.IndexOf(icon)}";
                foreach (var row in tips.Children.Where(r => r.ActiveSelf))
                {
                    var box = TipPanel.Bounds(row);
                    // The screen is 1280 by 720 with its origin in the middle, hence ±640 and
                    // ±360.
                    Assert.True(box.Min.X >= -640 && box.Max.X <= 640 && box.Min.Y >= -360 && box.Max.Y <= 360, $"{where}: inside the screen {box}");
                    Assert.False(Overlap(box, bar), $"{where}: clear of the health bar");
                    Assert.DoesNotContain(icons, other => Overlap(box, TipPanel.Bounds(other)));

                    var info = row.Get("txt_info");
                    // The height the text needs at the label's width must match the label's own
                    // height within half a unit, so text is neither cut off nor followed by a gap.
                    float needed = Ui.TextHeight(info.Require<Label>(), info.Size.X);
                    Assert.InRange(needed, info.Size.Y - 0.5f, info.Size.Y + 0.5f);
                    var text = TipPanel.Bounds(info);
                    Assert.True(text.Min.Y >= box.Min.Y && text.Max.Y <= box.Max.Y, $"{where}: the text sits in its row");
                }
            }
        }
    }
}
