using System.Numerics;
using CardRealm.Engine;
using GamePictures = CardRealm.Game.ui.Pictures;

namespace CardRealm.Desktop.Bench;

/// <summary>
/// A busy screen for the renderer benchmark: a backdrop and 199 more images (turned, faded, partly
/// filled), and 100 labels of mixed Chinese and rich text, some outlined, some wrapping.
/// </summary>
public static class BenchScene
{
    public const string Name = "Bench";
    public const int Images = 200;
    public const int Labels = 100;

    // Only characters the game itself shows, so every glyph is in the atlas.
    private static readonly string[] Texts =
    [
        "牌境", "卡牌 · 爬塔 · 冒险", "正在载入……", "返回", "<color=#FF8070>无法读取</color> game_data.csv",
        "<color=#FFE296>卡牌</color> × 12", "爬塔 <color=#80C0FFFF>第 3 层</color>", "冒险：正在载入，请稍候……",
        "HP 42/60  <color=#FF8070>-12</color>", "返回冒险（牌境）",
    ];

    public static void Build(World world, Node root)
    {
        var canvas = root.Add(new Node("Canvas") { Size = new Vector2(1280, 720) });
        canvas.Add(new Node("bg")).Add(new Image(GamePictures.TitleBackground)).SetNativeSize();

        string[] sprites = [GamePictures.ButtonLarge, GamePictures.Panel, GamePictures.Logo, GamePictures.LoadSpinner];
        for (int i = 0; i < Images - 1; i++)
        {
            int col = i % 20, row = i / 20;
            var n = canvas.Add(new Node($"img{i}")
            {
                Position = new Vector3(-608 + col * 64, 320 - row * 70, 0),
                Size = new Vector2(60, 40 + (i % 3) * 8),
                Rotation = i % 7 == 0 ? 12 * (i % 5) : 0,
                Alpha = i % 5 == 0 ? 0.7f : 1f,
            });
            var image = n.Add(new Image(sprites[i % sprites.Length]));
            if (i % 11 == 0) { image.FillAmount = 0.65f; image.FillMethod = FillMethod.Radial; }
            else if (i % 13 == 0) image.FillAmount = 0.5f;
        }

        var clip = canvas.Add(new Node("clip") { Size = new Vector2(1200, 640), ClipsChildren = true });
        for (int i = 0; i < Labels; i++)
        {
            int col = i % 5, row = i / 5;
            var n = clip.Add(new Node($"txt{i}")
            {
                Position = new Vector3(-500 + col * 250, 300 - row * 31, 0),
                Size = new Vector2(i % 4 == 0 ? 140 : 240, 30),
            });
            n.Add(new Label(Texts[i % Texts.Length], 20 + (i % 3) * 4)
            {
                Color = new Rgba(240, 230, 210),
                Outline = i % 6 == 0 ? new Rgba(40, 20, 10, 200) : Rgba.Clear,
                Align = (TextAlign)(i % 9),
            });
        }
        canvas.Add(new Churn());
    }

    /// <summary>Keeps the scene alive the way a battle screen is: a few things turn, a counter changes now and then.</summary>
    private sealed class Churn : Behaviour
    {
        private int frame;

        public override void Update()
        {
            frame++;
            var canvas = Node;
            for (int i = 0; i < 10; i++) canvas.Children[1 + i * 17].Rotation += 1.5f;
            if (frame % 30 == 0) canvas.Get("clip/txt7").Require<Label>().Text = $"HP {frame % 60}/60  <color=#FF8070>-{frame % 13}</color>";
        }
    }
}
