/*
 * Drives a running battle through simulated pointer and key input and checks what each press, drag
 * and release does to the hand, the energy, the targets and the discard pile. Ready builds a fight
 * from a chosen deck and waits for the player's turn; the tests then act through f.World and
 * advance frames or seconds before they read the result. Much of what they read is static state on
 * Battle, such as game_power, card_in_use and card_end, so a test that needs a particular energy
 * sets it after Ready.
 */
using System.Numerics;
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>Playing cards by pointer: the refusals and their warnings, the drop on a highlighted target, the way back.</summary>
public class CardPlayTests
{
    /// <summary>
    /// Without ids the fight has the single enemy 4. The second array is built from the same ids,
    /// so it has one entry per enemy.
    /// </summary>
    private static Fight Ready(int[] deck, int[]? ids = null)
    {
        var f = Fight.Against(ids ?? [4], (ids ?? [4]).Select(_ => 5).ToArray(), deck: deck);
        f.WaitForPlayer();
        return f;
    }

    /// <summary>
    /// Each row breaks at most one condition: a cost above the energy, the entangling buff, or card
    /// 3's demand for a hand of attacks alone. The last two rows differ in the other four cards:
    /// card 1 gives block, so card 3 is refused; card 0 is an attack, so card 3 is taken up.
    /// </summary>
    [Theory]
    // deck, energy, entangled, warning shown (null: the card is taken up)
    [InlineData(new[] { 2, 2, 2, 2, 2 }, 1, false, "notice/txt_notice1")]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 3, true, "notice/txt_notice3")]
    [InlineData(new[] { 3, 1, 1, 1, 1 }, 3, false, "notice/txt_notice2")]
    [InlineData(new[] { 3, 0, 0, 0, 0 }, 3, false, null)]
    public void A_press_is_refused_with_the_first_failing_warning(int[] deck, int energy, bool entangled, string? warning)
    {
        var f = Ready(deck);
        Battle.game_power = energy;
        if (entangled) f.B.addBuff_role(Buff.BUFF_CHAN_SHEN, 2, 0, true);
        f.World.AdvanceFrames(2);
        // Found by its index, so the test does not depend on the order in which the deck was
        // dealt.
        var card = f.Hand.First(c => c.card_index == deck[0]);
        f.World.PointerDown(card.Node.WorldPosition);
        f.World.AdvanceFrames(2);
        var warn = f.B.warn_layer;
        Assert.Equal(warning != null, warn.ActiveSelf);
        Assert.Equal(warning == null, card.is_be_press);
        if (warning != null) Assert.Equal(warning, warn.Get("img").Require<Image>().Sprite);
        f.World.PointerUp(card.Node.WorldPosition);
        f.Step(1.1);
        Assert.False(warn.ActiveSelf, "the warning goes after a second");
    }

    [Fact]
    public void A_card_that_costs_more_than_the_energy_left_shows_its_cost_in_the_second_font()
    {
        var f = Ready([2, 2, 0, 0, 0]);
        // An energy of 1 splits this hand: card 2 costs more and must be barred, while card 0
        // costs exactly 1 and must stay ready, because the comparison is strict.
        Battle.game_power = 1;
        f.World.AdvanceFrames(2);
        Assert.All(f.Hand, c => Assert.Equal(c.card_need_power > 1 ? Card.FontBarred : Card.FontReady, c.Node.Get("txt_energy").Require<Label>().Color));
    }

    [Fact]
    public void A_tap_or_a_drop_beside_any_target_puts_the_card_back_in_its_slot()
    {
        var f = Ready([0, 0, 0, 0, 0]);
        var card = f.Hand[2];
        // Taken before any input, since the card must come back to exactly this position after
        // both the tap and the failed drop.
        var home = card.Node.Position;
        f.World.Click(card.Node.WorldPosition);
        f.Step(0.2);
        Assert.Equal(home, card.Node.Position);
        Assert.False(Battle.select_has_card);

        f.Play(card, f.Hero.Node); // an attack dropped on the hero
        f.Step(0.2);
        Assert.Equal(home, card.Node.Position);
        // A full hand and an untouched energy of 3 show that the drop did not count as a play; a
        // select_state of -1 means that no enemy is still marked as a target.
        Assert.Equal(5, f.Hand.Count);
        Assert.Equal(3, Battle.game_power);
        Assert.All(f.Enemies, e => Assert.Equal(-1, e.select_state));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_dragged_onto_an_enemy_is_put_back_by_a_right_click_or_Esc_and_the_release_plays_nothing(bool esc)
    {
        var f = Ready([0, 0, 0, 0, 0]);
        var enemy = f.Enemies[0];
        var card = f.Hand[1];
        var home = card.Node.Position;
        int hp = enemy.enemy_hp;
        var over = enemy.Node.WorldPosition - new Vector2(0, 60);
        f.World.Drag(card.Node.WorldPosition, over, frames: 12, release: false);
        f.World.AdvanceFrames(4);
        // Proves that the card was aimed and ready to play before the cancel. Without this check
        // the test would also pass if the drag had missed the enemy.
        Assert.Equal(2, card.card_can_be_use_index);
        if (esc) f.World.KeyDown(Key.Escape); else f.World.SecondaryDown(over);
        f.World.AdvanceFrames(2);
        // The release comes over the same enemy, where it would play the card if the cancel had
        // not ended the drag. The checks below cover each trace a play would leave: hand, energy,
        // health, discard pile and highlight.
        f.World.PointerUp(over);
        f.Step(1);
        Assert.False(Battle.card_in_use);
        Assert.Equal(home, card.Node.Position);
        Assert.Equal(5, f.Hand.Count);
        Assert.Contains(card, f.Hand);
        Assert.Equal(3, Battle.game_power);
        Assert.Equal(hp, enemy.enemy_hp);
        Assert.Empty(Battle.card_end);
        Assert.False(Battle.select_has_card);
        Assert.Equal(-1, enemy.select_state);
    }

    [Fact]
    public void Dragging_highlights_the_targets_and_a_drop_on_one_plays_the_card_once_after_its_flight()
    {
        // Two enemies are needed to tell the two markers apart: the one under the pointer shows
        // efx_select, the other one on offer shows efx_cursor.
        var f = Ready([0, 0, 0, 0, 0], ids: [4, 2]);
        var (first, second) = (f.Enemies[0], f.Enemies[1]);
        var card = f.Hand[0];
        int hp = second.enemy_hp;
        f.World.Drag(card.Node.WorldPosition, second.Node.WorldPosition - new Vector2(0, 60), frames: 12, release: false);
        f.World.AdvanceFrames(4);
        Assert.True(first.efx_select.Node.ActiveSelf && second.efx_select.Node.ActiveSelf, "every enemy is offered");
        Assert.Equal(("efx_cursor", "efx_select"), (first.efx_select.Current, second.efx_select.Current));
        Assert.Equal(BattlePictures.CardFrameSelect, card.Node.Require<Image>().Sprite);
        f.World.PointerUp(second.Node.WorldPosition - new Vector2(0, 60));
        // The release sets card_in_use within a frame, but the damage waits for the flight: health
        // is still unchanged 0.45 s later and has dropped by card 0's 6 points once card_in_use is
        // cleared. Checking both moments catches a hit that lands too early.
        f.World.AdvanceFrames(1);
        Assert.True(Battle.card_in_use);
        Assert.Equal(hp, second.enemy_hp);
        f.Step(0.45);
        Assert.Equal(hp, second.enemy_hp);
        f.World.StepUntil(() => !Battle.card_in_use, 1, "the confirmation");
        f.World.AdvanceFrames(2);
        Assert.Equal(hp - 6, second.enemy_hp);
        Assert.Equal(first.enemy_max_hp, first.enemy_hp);
        Assert.Equal([0], Battle.card_end);
        Assert.Equal(4, f.Hand.Count);
        Assert.Equal(2, Battle.game_power);
    }

    [Fact]
    public void Over_two_enemies_at_once_the_card_aims_at_the_one_nearest_the_pointer()
    {
        var f = Ready([0, 0, 0, 0, 0], ids: [4, 2, 3]);
        var list = f.Enemies;
        var card = f.Hand[0];
        // between the middle and the right enemy, nearer the right one
        var at = new Vector2(list[2].Node.WorldPosition.X - 40, list[2].Node.WorldPosition.Y - 60);
        f.World.Drag(card.Node.WorldPosition, at, frames: 12, release: false);
        f.World.AdvanceFrames(4);
        Assert.Same(list[2], card.t_enemy);
        Assert.Equal(2, card.card_can_be_use_index);
        f.World.PointerUp(at);
        f.World.AdvanceFrames(1);
        Assert.True(Battle.card_in_use, "confirmed");
        // The confirmation adds one extra efx_select node to the chosen enemy beside its permanent
        // marker, which the second condition leaves out of the count.
        Assert.Single(list[2].Node.Children, n => n.Name == "efx_select" && n != list[2].efx_select.Node);
        f.World.StepUntil(() => !Battle.card_in_use, 2, "the play");
        f.World.AdvanceFrames(2);
        Assert.Equal((list[1].enemy_max_hp, list[2].enemy_max_hp - 6), (list[1].enemy_hp, list[2].enemy_hp));
    }

    [Fact]
    public void An_all_enemy_card_applies_once_per_enemy_and_costs_once()
    {
        // Card 18 deals 4 damage and gives vulnerability. Each enemy loses 4 and not 4 × 1.5 = 6,
        // so the vulnerability does not raise the hit that brings it. The energy falls once, from
        // 3 to 2, while use_card_type0 rises to 3, one for each enemy, and the block of 12
        // likewise equals 4 for each of the three.
        var f = Ready([18, 18, 18, 18, 18], ids: [4, 2, 3]);
        f.B.addBuff_role(Buff.BUFF_KUANG_NU, 1, 4, false);
        f.B.addBuff_role(Buff.BUFF_TU_XI, 1, 2, false);
        f.World.AdvanceFrames(2);
        f.Play(f.Hand[0], f.Enemies[0].Node);
        f.Step(0.3);
        Assert.All(f.Enemies, e => Assert.Equal(e.enemy_max_hp - 4, e.enemy_hp));
        Assert.All(f.Enemies, e => Assert.Contains(e.buffs(), b => b.buff_type == Buff.BUFF_YI_SHANG));
        Assert.Equal(2, Battle.game_power);
        Assert.Equal(12, f.Hero.role_def);
        Assert.Equal(3, Battle.use_card_type0);
    }

    [Fact]
    public void A_block_card_dropped_on_the_hero_gives_block()
    {
        var f = Ready([1, 1, 1, 1, 1]);
        f.Play(f.Hand[0], f.Hero.Node);
        // The block must reach three places: the value in role_def, the label's text and the
        // visibility of the shield image.
        f.Step(0.1);
        Assert.Equal(5, f.Hero.role_def);
        Assert.Equal("5", f.Hero.txt_def.Text);
        Assert.True(f.Hero.img_def.ActiveSelf);
    }

    [Fact]
    public void The_first_accepted_press_retires_the_first_touch_hint_for_good()
    {
        var f = Fight.OnMap();
        // The stored value and the static copy are both cleared before the scene loads, so the
        // battle starts with the hint due whichever of the two it reads.
        f.Store.SetInt("first_in_touch", 0);
        MainMenu.first_in_touch = 0;
        f.World.LoadScene("Battle");
        f.World.AdvanceFrames(1);
        f.WaitLoaded();
        Assert.True(f.B.img_first_touch.ActiveSelf);
        f.WaitForPlayer();
        var card = f.Hand.First(c => c.card_index == 0);
        // A plain click is enough, as the press is what counts: no card has to be played for the
        // hint to go and for the store to record 1.
        f.World.Click(card.Node.WorldPosition);
        Assert.False(f.B.img_first_touch.ActiveSelf);
        Assert.Equal(1, f.Store.GetInt("first_in_touch"));
    }
}
