namespace CardRealm.Desktop.Painters.Heroes;

/// <summary>What a hero holds: its one weapon, drawn the same by every painter (<see cref="HeroWeapons"/>).</summary>
internal enum HeroWeapon { Spear, Sword, Glaive }

/// <summary>How a hero wears its hair: a topknot under a silver crown; a high bun with a flowered pin and long hair down the back; a headscarf tied over a tail.</summary>
internal enum HeroHair { Crown, Bun, Scarf }

/// <summary>
/// One hero's looks, the single description every painter of that hero reads: the hero panel's
/// standing figure and its medallions, and the fight's figure (and so every animation made from
/// its stamp, in the fight and in the treasure box). Colours are 0xRRGGBB.
/// </summary>
/// <param name="Robe">The robe or armour over the body.</param>
/// <param name="RobeDark">Its shaded panels.</param>
/// <param name="Trim">Hems, collar, belt and crown.</param>
/// <param name="Inner">The layer showing at the chest.</param>
/// <param name="Accent">The cape, the sash or the headscarf's tails: the hero's second colour.</param>
/// <param name="Aura">The light behind the hero on the panel, and the tint of its name plate.</param>
internal sealed record HeroLook(
    string Name, uint Robe, uint RobeDark, uint Trim, uint Inner, uint Accent, uint Hair, uint Skin, uint Aura,
    HeroHair HairStyle, HeroWeapon Weapon, bool Beard, bool Cape, bool LionArmour, bool Gentle, float Bulk)
{
    /// <summary>
    /// 苍岳, the veteran of 白银狮子袍: silver lion armour over navy, gold trim and a red cape, a
    /// topknot under a silver crown, clean-shaven, a red-tasselled spear.
    /// 岚曦, light on her feet (闭月羞花, 闪电之刃): rose silk with cream trim and a flowing sash, a
    /// high bun with a flowered pin, blushing cheeks, a slender sword with a pink tassel.
    /// 墨川, the azure dragon come again (青龙再世): ink-black armour with jade trim, a jade
    /// headscarf, a long black beard, the crescent glaive with a dragon's mouth at its blade.
    /// </summary>
    public static readonly HeroLook[] All =
    [
        new("苍岳", 0xC9D2DC, 0x6E7688, 0xE9C278, 0x3A4A6A, 0xA8231E, 0x1E1A1C, 0xF0CDA8, 0x8FB8FF,
            HeroHair.Crown, HeroWeapon.Spear, Beard: false, Cape: true, LionArmour: true, Gentle: false, Bulk: 1.1f),
        new("岚曦", 0xE38AA6, 0x8E3A5E, 0xF6E3C4, 0xF4D6DE, 0xF6B8CC, 0x2A1622, 0xF6D6BE, 0xFFB0D0,
            HeroHair.Bun, HeroWeapon.Sword, Beard: false, Cape: false, LionArmour: false, Gentle: true, Bulk: 0.88f),
        new("墨川", 0x343A4C, 0x1A1E2A, 0x3FC4B0, 0x1E6A66, 0x1E7A5E, 0x0E0C12, 0xE0B48C, 0x3FE0C8,
            HeroHair.Scarf, HeroWeapon.Glaive, Beard: true, Cape: false, LionArmour: false, Gentle: false, Bulk: 1.15f),
    ];

    /// <summary>The look each hero picture name was painted from, as the painters registered them.</summary>
    private static readonly Dictionary<string, HeroLook> painted = new(StringComparer.Ordinal);

    /// <summary>Adds <paramref name="painter"/> for <paramref name="name"/>, noting that it draws this look.</summary>
    public void Register(PictureRegistry registry, string name, PicturePainter painter)
    {
        painted[name] = this;
        registry.Add(name, painter);
    }

    /// <summary>Like <see cref="Register"/>, for a figure's stamp.</summary>
    public void RegisterStamp(PictureRegistry registry, string name, float width, float height, PicturePainter painter)
    {
        painted[name] = this;
        Stamps.Add(registry, name, width, height, painter);
    }

    /// <summary>The look the picture <paramref name="name"/> draws, or null when it draws no hero.</summary>
    public static HeroLook? PaintedIn(string name) => painted.GetValueOrDefault(name);
}
