/*
 * Follows the end-turn button through a fight by two routes. One samples its look and the battle's
 * phase on every step and compares the list of changes with the expected sequence over two hands;
 * the other presses it too early, holds on until presses are accepted, and checks that the turn
 * goes on. Both lean on canRoundOver as the battle's own word on whether a press counts.
 */
using CardRealm.Engine;

namespace CardRealm.Game.Tests.battle;

/// <summary>结束回合 is pressable exactly when a press is taken, looks it, and a press it refused never ends the turn later.</summary>
public class EndTurnButtonTests
{
    private static string Look(Fight f) =>
        (f.B.btn_round_over.Require<Button>().Interactable ? "lit " : "off ") + f.B.btn_round_over.Require<Image>().Sprite;

    [Fact]
    public void The_button_is_greyed_through_the_banner_and_the_deal_and_lit_only_once_the_hand_is_dealt()
    {
        var f = Fight.Against([2]);
        var seen = new List<string>();
        string last = "";
        // The button's look through each phase; it is never lit while a press is refused.
        void Watch(Func<bool> until, string what) => f.World.StepUntil(() =>
        {
            string look = Look(f);
            Assert.False(look.StartsWith("lit") && !f.B.canRoundOver, "lit while a press is refused");
            // The first match wins, so the order ranks overlapping states: a banner hides a deal,
            // and "enemies" is what remains when nothing else holds.
            string phase = f.B.is_show_round == 10 ? "banner" : Battle.is_push_card ? "deal" : Battle.card_in_use ? "play"
                : f.B.canRoundOver ? "ready" : Battle.is_round_over ? "ending" : "enemies";
            // Records changes only, so a phase lasting many frames gives one entry, while a
            // flicker of the look within a phase adds another and breaks the expected list.
            if (phase + ": " + look != last) seen.Add(last = phase + ": " + look);
            return until();
        }, 12, what);

        Watch(() => Look(f).StartsWith("lit"), "the first hand");
        f.World.AdvanceSeconds(0.25);
        var card = f.Hand.First(c => c.card_need_power <= Battle.game_power);
        // Not waiting here leaves the resolving frames to the next Watch, which must see the
        // "play" phase.
        f.Play(card, f.TargetFor(card), wait: false);
        Watch(() => !Battle.card_in_use && Look(f).StartsWith("lit"), "the play to resolve");
        f.EndTurn();
        Watch(() => f.B.game_round == 2 && Look(f).StartsWith("lit"), "the second hand");
        Assert.Equal(
        [
            "banner: off " + BattlePictures.EndTurnOff, "deal: off " + BattlePictures.EndTurnOff, "ready: lit " + BattlePictures.EndTurn,
            "play: off " + BattlePictures.EndTurnOff, "ready: lit " + BattlePictures.EndTurn,
            "ending: off " + BattlePictures.EndTurnOff, "enemies: off " + BattlePictures.EnemyTurn,
            "banner: off " + BattlePictures.EndTurnOff, "deal: off " + BattlePictures.EndTurnOff, "ready: lit " + BattlePictures.EndTurn,
        ], seen);
    }

    [Theory]
    // when the press goes down: seconds into the first banner, or cards into the deal
    [InlineData("the first banner's start", 0.05, -1)]
    [InlineData("the first banner's end", 0.95, -1)]
    [InlineData("the second card of the deal", 0, 2)]
    [InlineData("the fourth card of the deal", 0, 4)]
    public void A_press_held_from_the_banner_or_the_deal_until_the_hand_is_dealt_leaves_the_hand(string when, double banner, int cards)
    {
        var f = Fight.Against([2]);
        var at = f.B.btn_round_over.WorldPosition;
        // A negative card count selects the banner case, timed by banner; otherwise the wait is
        // for that many cards in hand with the deal still running.
        if (cards < 0) f.World.StepUntil(() => f.B.is_show_round == 10 && f.B.show_round_time >= banner, 2, when);
        else f.World.StepUntil(() => f.Hand.Count >= cards && Battle.is_push_card, 3, when);
        f.World.Click(at);
        Assert.False(Battle.is_round_over, $"a quick click at {when}");
        // The quick click tested an immediate release. This press goes down while refused and
        // comes up three frames after the button turns valid, so neither the hold nor the release
        // may count.
        f.World.PointerDown(at);
        f.World.AdvanceFrames(1);
        f.World.StepUntil(() => f.B.canRoundOver, 3, "the hand dealt");
        f.World.AdvanceFrames(3);
        f.World.PointerUp(at);
        f.World.AdvanceSeconds(1);
        Assert.False(Battle.is_round_over, $"a press from {when} ended the turn");
        Assert.Equal(5, f.Hand.Count);

        // Shows that the refused press has not left the button dead.
        f.EndTurn();
        Assert.True(Battle.is_round_over, "a press once the hand is dealt ends the turn");
    }
}
