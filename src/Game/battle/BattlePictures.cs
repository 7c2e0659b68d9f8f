using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>
/// Every picture the battle shows, with its native size. The desktop painters draw each name; the
/// sizes let a headless fight lay itself out exactly as the window does.
/// </summary>
public static class BattlePictures
{
    // backdrops, one per chapter: "map" + (chapter + 1)
    public const string Backdrop = "map";

    // the card
    public const string CardFrame = "ui_card";

    /// <summary>A card's face at full size.</summary>
    public const float CardWidth = 180, CardHeight = 250;
    public const string CardFrameSelect = "ui_card_select";
    public const string CardArt = "card/ui_card_";
    /// <summary>The picture well behind the emblem, by card type: "card/card_bg" + type.</summary>
    public const string CardBack = "card/card_bg";
    /// <summary>The type ribbon under the picture, by card type: "card/card_type" + type.</summary>
    public const string CardType = "card/card_type";
    public const string CardEnergy = "card/card_energy";

    // turn furniture
    public const string BannerPlayer = "txt_round_player";
    public const string BannerEnemy = "txt_round_enemy";
    public const string EndTurn = "btn_endround";
    public const string EnemyTurn = "btn_enemyround";
    /// <summary>The end-turn button greyed: the player's turn, but a press is not taken yet.</summary>
    public const string EndTurnOff = "btn_endround_off";
    public const string PileDraw = "battle/pile_draw";
    public const string PileDiscard = "battle/pile_discard";
    public const string Energy = "battle/energy";
    /// <summary>The warning banner by reason: "notice/txt_notice" + 1 (energy), 2 (card 3), 3 (entangle); the label carries the words.</summary>
    public const string Notice = "notice/txt_notice";
    public const string Tip = "battle/tip";
    public const string FirstTouch = "battle/first_touch";
    public const string Shade = "battle/shade";

    // the end of a fight
    public const string WinPanel = "battle/win_panel";
    public const string WinBanner = "battle/win_banner";
    public const string RewardSlot = "battle/reward_slot";
    public const string RewardGold = "battle/reward_gold";
    public const string RewardCard = "battle/reward_card";
    public const string ButtonSmall = "battle/btn_small";
    public const string ButtonPlain = "battle/btn_plain";
    public const string ChoiceRibbon = "battle/choice_ribbon";
    public const string LoseCover = "battle/lose_cover";
    public const string ReliveBox = "battle/relive_box";
    /// <summary>The board behind a pile viewer's cards.</summary>
    public const string Viewer = "battle/viewer";

    // figures
    public const string HpBack = "battle/hp_bg";
    public const string HpFill = "battle/hp_fill";
    public const string HpFillEnemy = "battle/hp_fill_enemy";
    public const string Block = "battle/def";
    public const string Shadow = "battle/shadow";
    public const string InfoBox = "battle/info_box";
    public const string IntentBack = "battle/intent_bg";

    /// <summary>The intent plate for a single icon.</summary>
    public const string IntentBackOne = "battle/intent_bg1";

    /// <summary>Intent icons by skill id (Enemy.intentIcon).</summary>
    public static readonly string[] Intents = ["ui_battle_fight", "ui_battle_defense", "ui_battle_flee", "ui_battle_strategy", "ui_battle_intensify"];

    /// <summary>Status kinds that have an icon "debuff_" + kind.</summary>
    public static readonly int[] BuffKinds = [1, 2, 4, 6, 7, 8, 9, 11, 12, 13, 15, 16];

    public static void Register(PictureTable table)
    {
        for (int c = 1; c <= 3; c++) table.SetSize(Backdrop + c, 1280, 720);

        table.SetSize(CardFrame, CardWidth, CardHeight);
        table.SetSize(CardFrameSelect, CardWidth, CardHeight);
        for (int n = 1; n <= 32; n++) table.SetSize(CardArt + n, 140, 96);
        for (int t = 0; t < 3; t++)
        {
            table.SetSize(CardBack + t, 150, 104);
            table.SetSize(CardType + t, 76, 24);
        }
        table.SetSize(CardEnergy, 46, 46);

        table.SetSize(BannerPlayer, 560, 130);
        table.SetSize(BannerEnemy, 560, 130);
        table.SetSize(EndTurn, 170, 64);
        table.SetSize(EnemyTurn, 170, 64);
        table.SetSize(EndTurnOff, 170, 64);
        table.SetSize(PileDraw, 86, 100);
        table.SetSize(PileDiscard, 86, 100);
        table.SetSize(Energy, 104, 104);
        for (int n = 1; n <= 3; n++) table.SetSize(Notice + n, 620, 86);
        table.SetSize(Tip, 520, 150);
        table.SetSize(FirstTouch, 110, 110);
        table.SetSize(Shade, 1280, 720);

        table.SetSize(WinPanel, 720, 470);
        table.SetSize(WinBanner, 560, 130);
        table.SetSize(RewardSlot, 210, 330);
        table.SetSize(RewardGold, 110, 110);
        table.SetSize(RewardCard, 110, 110);
        table.SetSize(ButtonSmall, 150, 52);
        table.SetSize(ButtonPlain, 180, 46);
        table.SetSize(ChoiceRibbon, 640, 130);
        table.SetSize(LoseCover, 1280, 720);
        table.SetSize(ReliveBox, 620, 300);
        table.SetSize(Viewer, 1140, 620);

        table.SetSize(HpBack, 150, 18);
        table.SetSize(HpFill, 146, 14);
        table.SetSize(HpFillEnemy, 146, 14);
        table.SetSize(Block, 42, 46);
        table.SetSize(Shadow, 160, 34);
        table.SetSize(InfoBox, 164, 86);
        table.SetSize(IntentBack, 110, 56);
        table.SetSize(IntentBackOne, 72, 56);
        foreach (var icon in Intents) table.SetSize(icon, 48, 48);
        foreach (var kind in BuffKinds) table.SetSize("debuff_" + kind, 28, 28);
        for (int h = 0; h < 3; h++) table.SetSize("skill" + h + "_lan", 64, 64);
    }
}
