/*
 * Ties picture names to the painters in RewardArt and DefeatArt. Painters that need only a sketch
 * are passed directly, while lambdas fix the words and colours of the shared Banner and Button.
 */
using GamePictures = CardRealm.Game.BattlePictures;

namespace CardRealm.Desktop.Painters.BattleEnd;

/// <summary>The pictures of a fight's end (reward panel, card choice, defeat cover, revive offer) and of the pile viewers.</summary>
public static class EndPictures
{
    /// <summary>
    /// Colours go by position: cloth, deep, ink for Banner; top, bottom, rimTop, rimBottom for
    /// Button. They are plain uints, so a swapped pair still compiles.
    /// </summary>
    public static void Register(PictureRegistry r) => r
        .Add(GamePictures.WinPanel, RewardArt.Panel)
        .Add(GamePictures.WinBanner, s => RewardArt.Banner(s, "战斗胜利", 0xB8281E, 0x6A1010, 0xFFE08A))
        .Add(GamePictures.ChoiceRibbon, s => RewardArt.Banner(s, "选择一张卡牌", 0x2E4E8A, 0x16264A, 0xFFF0C8))
        .Add(GamePictures.RewardSlot, RewardArt.Slot)
        .Add(GamePictures.RewardGold, RewardArt.GoldPile)
        .Add(GamePictures.RewardCard, RewardArt.CardFan)
        .Add(GamePictures.ButtonSmall, s => RewardArt.Button(s, 0xE8A33A, 0x9A4A12, 0xFFE6A0, 0x7A4A16))
        .Add(GamePictures.ButtonPlain, s => RewardArt.Button(s, 0x5A4E62, 0x2E2636, 0xB8A8C0, 0x241C2A))
        .Add(GamePictures.LoseCover, DefeatArt.Cover)
        .Add(GamePictures.ReliveBox, DefeatArt.ReliveBox)
        .Add(GamePictures.Viewer, DefeatArt.Viewer);
}
