using CardRealm.Engine;
using CardRealm.Game.ui;

namespace CardRealm.Game;

/// <summary>A scene that is not built yet: its name and a way back to the title.</summary>
public static class PlaceholderScene
{
    public static Action<World, Node> Build(string name) => (world, root) =>
    {
        var canvas = Ui.Canvas(root);
        Ui.Image(canvas, "bg", Pictures.TitleBackground);
        Ui.Text(canvas, "txt_name", name, 48, 0, 60, 600, 80);
        Ui.Button(canvas, "btn_back", Pictures.ButtonLarge, "返回", 0, -120, () => world.LoadScene("MainMenu"));
    };
}
