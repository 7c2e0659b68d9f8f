/*
 * Registers a factory for each node a battle makes on demand and builds most of those nodes in
 * code: cards, status icons, effects, floating texts and info boxes. BattleScene.Register calls
 * Register, while BattleScene also calls MakeHoverCard and MakeCard directly for the hover face
 * and the upgrade preview. Child names are a contract, since other code looks children up by them,
 * as Buff.Awake does with txt_num. The help layer at the end is registered only when no other has
 * taken its name.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>The battle's templates: cards, status icons, effects, floating texts, info boxes and the enemy.</summary>
public static class BattleTemplates
{
    public static void Register(World world)
    {
        world.Templates.Register("Pre/ui_card", _ => MakeCard(ex: false));
        world.Templates.Register("Pre/ui_card_ex", _ => MakeCard(ex: true));
        world.Templates.Register("Pre/enemy", BattleFigures.MakeEnemy);
        world.Templates.Register("Pre/img_buff", _ => MakeBuff());
        world.Templates.Register("Pre/efx_debuff", _ => MakeEfx());
        world.Templates.Register("Pre/efx_card", _ => Animated("efx_card", new Vector2(180, 250)));
        world.Templates.Register("Pre/efx_select", _ => Animated("efx_select", new Vector2(200, 230)));
        world.Templates.Register("Pre/up_txt", _ => MakeUpText());
        world.Templates.Register("Pre/sp_info", _ => MakeInfo());
        // The help pages come from the overlays; until they are in, the first fight opens a short stand-in.
        if (!world.Templates.Contains("Pre/help_layer")) world.Templates.Register("Pre/help_layer", _ => BattleHelpStandIn.Make());
    }

    /// <summary>A card: frame with its button and trigger area, picture well, emblem, type ribbon, cost, name and description.</summary>
    public static Node MakeCard(bool ex)
    {
        // Card.InfoPanel and Card.InfoCentre are measured on this 180 × 250 face, so a new size
        // means changing them too. The ex flag changes the node's name and nothing else.
        var card = new Node(ex ? "ui_card_ex" : "ui_card") { Tag = "card", Size = new Vector2(180, 250) };
        card.Add(new Image(BattlePictures.CardFrame));
        card.Add(new Button());
        card.Add(new PointerHandler());
        card.Add(new TriggerArea());
        // The pictures on the face ignore the pointer, so a press reaches the card node, which
        // holds the button and the handler.
        Ui.Image(card, "Image", BattlePictures.CardBack + 0, 0, 38).Require<Image>().RaycastTarget = false;
        Ui.Image(card, "img_index", BattlePictures.CardArt + 1, 0, 38).Require<Image>().RaycastTarget = false;
        var type = Ui.Image(card, "img_type", BattlePictures.CardType + 0, 0, -22);
        type.Require<Image>().RaycastTarget = false;
        Ui.Text(type, "txt_type", "攻击", 15, 0, 0, 76, 24, new Rgba(255, 246, 225));
        var name = Ui.Text(card, "txt_name", "", 20, 8, 104, 130, 28);
        name.Require<Label>().Outline = BattleScene.Ink;
        Ui.Image(card, "img_energy", BattlePictures.CardEnergy, -70, 104).Require<Image>().RaycastTarget = false;
        var cost = Ui.Text(card, "txt_energy", "1", 28, -70, 105, 40, 40);
        cost.Require<Label>().Outline = BattleScene.Ink;
        // The box works out as 142 × 70, centred 73 below the card's centre. The text starts at
        // size 14; Card.setInfo steps it down to 13 or 12 when a description is too long.
        var info = Ui.Text(card, "txt_info", "", Card.InfoSizes[0], Card.InfoCentre.X, Card.InfoCentre.Y, Card.InfoBox.X, Card.InfoBox.Y, new Rgba(236, 226, 206));
        // Card.InfoFits counts this same spacing when it measures lines, so the two must stay
        // equal or long texts overrun the panel.
        info.Require<Label>().LineSpacing = Card.InfoLineSpacing;
        card.Add(new Card());
        return card;
    }

    /// <summary>The hovered hand card's full-size face over the hand: drawn only, it catches no pointer and aims at nothing.</summary>
    public static Node MakeHoverCard()
    {
        var card = MakeCard(ex: false);
        card.Name = "card_hover";
        // A tag of its own keeps this face from being matched as a hand card by the tag "card".
        card.Tag = "card_hover";
        card.Require<Image>().RaycastTarget = false;
        card.Require<Button>().Enabled = false;
        card.Require<PointerHandler>().Enabled = false;
        card.Require<TriggerArea>().Enabled = false;
        card.SetActive(false);
        return card;
    }

    private static Node MakeBuff()
    {
        var icon = new Node("img_buff") { Tag = "buff", Size = new Vector2(28, 28) };
        // The sprite only fills the slot until Buff.initBuff sets the one for the status's kind.
        icon.Add(new Image("debuff_1") { RaycastTarget = false });
        var num = Ui.Text(icon, "txt_num", "", 16, 9, -9, 30, 20);
        num.Require<Label>().Outline = BattleScene.Ink;
        icon.Add(new Buff());
        return icon;
    }

    private static Node MakeEfx()
    {
        var node = new Node("efx_debuff");
        // The second Add acts on the child that the first returns, so the Animator sits on sp_efx
        // while Efx sits on the root.
        node.Add(new Node("sp_efx") { Size = new Vector2(180, 180) }).Add(new Animator());
        node.Add(new Efx());
        return node;
    }

    private static Node Animated(string name, Vector2 size)
    {
        var node = new Node(name) { Size = size };
        node.Add(new Animator());
        return node;
    }

    private static Node MakeUpText()
    {
        var node = new Node("up_txt") { Size = new Vector2(220, 70) };
        node.Add(new Label("", 30) { Outline = BattleScene.Ink });
        // Without gravity the floating text does not fall by itself.
        node.Add(new Body { GravityScale = 0 });
        node.Add(new UpText());
        return node;
    }

    private static Node MakeInfo()
    {
        var box = new Node("sp_info") { Tag = "sp_info", Size = new Vector2(164, 86) };
        box.Add(new Image(BattlePictures.InfoBox) { RaycastTarget = false });
        Ui.Text(box, "txt_name", "", 18, 0, 26, 150, 26, new Rgba(120, 60, 10));
        // The name spans 13 to 39 above the centre and this text 13 down to -37, so the two meet
        // without overlapping.
        var info = Ui.Text(box, "txt_info", "", 14, 0, -12, 152, 50, new Rgba(50, 34, 20));
        info.Require<Label>().LineSpacing = 1;
        return box;
    }
}

/// <summary>A short stand-in for the help pages at the first fight: how a fight is played, and a button that lets it begin.</summary>
public sealed class BattleHelpStandIn : Behaviour, IHelpPages
{
    public bool is_teach;

    public static Node Make()
    {
        var layer = new Node("help_layer") { Size = new Vector2(1280, 720) };
        Ui.Blocker(layer);
        var panel = Ui.Image(layer, "panel", Pictures.Panel);
        Ui.Text(panel, "txt_title", "战斗指引", 40, 0, 140, 500, 60, BattleScene.Gold);
        Ui.Text(panel, "txt_info", "每回合有3点能量。按住手牌拖到敌人或自己身上松开即可打出。\n敌人头顶的图标是它下回合的行动。\n打完牌后按“结束回合”。", 22, 0, 20, 560, 170, BattleScene.Light);
        // Created before the button, because the button's callback is bound to this instance.
        var help = layer.Add(new BattleHelpStandIn());
        Ui.Button(panel, "btn_close", Pictures.ButtonLarge, "开始战斗", 0, -130, help.btnClose);
        return layer;
    }

    /// <summary>
    /// There is a single panel here, so start and end are ignored and only the teach flag is kept.
    /// </summary>
    public void initHelp(int start, int end, bool teach) => is_teach = teach;

    public void btnClose()
    {
        // Time returns to normal speed whatever it was before, then the whole layer goes, not just
        // the panel.
        World.Time.TimeScale = 1;
        World.Destroy(Node);
    }
}
