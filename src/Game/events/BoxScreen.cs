using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game.ui;
using static CardRealm.Game.EventScreens;

namespace CardRealm.Game;

/// <summary>The treasure box's layout ("Pre/box_layer"): the hero beside the box, the box's name, the rewards view and the way on.</summary>
internal static class BoxScreen
{
    /// <summary>The box, its name and its light stand in the middle of the room.</summary>
    private const float BoxX = 0;

    public static Node Build()
    {
        var box = new BoxLayer();
        var layer = Layer("box_layer", EventPictures.BoxBg);

        var hero = layer.Add(new Node("efx_sp") { Position = new Vector3(-400, -60, 0), Size = new Vector2(280, 380) });
        hero.Add(new Animator());

        var name = Label(layer, "txt_name", "", 38, BoxX, 200, 360, 60, TitleColour);
        name.Require<Label>().Font = "title";

        var light = Picture(layer, "img_light", EventPictures.BoxLight, BoxX, -30);
        light.SetActive(false);
        var open = Ui.Image(layer, "btn_open", EventPictures.Box(0, 0), BoxX, -40);
        open.Add(new Button(box.openBox));
        Label(layer, "txt_hint", "点击宝箱打开", 24, BoxX, -200, 300, 40, Soft);

        var rewards = layer.Add(new Node("get_layer") { Position = new Vector3(350, 10, 0) });
        Reward(rewards, "img_jl0", EventPictures.RewardGold, 0, () => box.btnGet(0));
        Reward(rewards, "img_jl1", EventPictures.RewardIngot, 120, () => box.btnGet(1));

        Ui.Button(layer, "btn_continue", Pictures.ButtonLarge, "继续前进", 350, -262, box.btnContinue, 28).SetScale(0.85f);

        // Enter opens the box, takes each reward in turn, then goes on; Esc goes on once everything is taken.
        layer.Add(new KeyAnswers(["btn_continue", "get_layer/img_jl0/btn_get", "get_layer/img_jl1/btn_get", "btn_open"], ["btn_continue"]));
        layer.Add(box);
        return layer;
    }

    /// <summary>A reward: its picture, its amount in "txt_info", the take button "btn_get" and the taken mark.</summary>
    private static void Reward(Node parent, string name, string sprite, float x, Action take)
    {
        var reward = Picture(parent, name, sprite, x, 14);
        Label(reward, "txt_info", "", 26, 0, -62, 190, 40, Gold);
        Ui.Button(reward, "btn_get", EventPictures.ButtonSmall, "领取", 0, -148, take, 26);
        Label(reward, "txt_got", "已领取", 26, 0, -148, 160, 40, Soft).SetActive(false);
    }
}
