using CardRealm.Engine;

namespace CardRealm.Game;

/// <summary>The main menu's controller: reads the packaged tables behind the loading cover, then shows the title.</summary>
public sealed partial class MainMenu : Behaviour
{
    private Node ui_load = null!;
    private Node title = null!;
    private string filepath = "";

    /// <summary>Rows read from the global constants table; shown on the title for now.</summary>
    public static int game_data_rows;


    public override void Awake()
    {
        World.Time.TargetFrameRate = 60;
        ui_load = Node.Get("ui_load");
        title = Node.Get("title");
        ui_load.SetActive(true);
        readCSV();
    }

    public override void Update()
    {
        var spinner = ui_load.Find("spinner");
        if (spinner != null && ui_load.ActiveSelf) spinner.Rotation -= 240f * World.Time.UnscaledDeltaTime;
    }

    private void readCSV()
    {
        filepath = "file://" + World.Files.DataPath + "/StreamingAssets/";
        StartCoroutine(readGame());
    }

    private IEnumerator<object?> readGame()
    {
        var req = World.Files.Request(filepath + "game_data.csv");
        yield return req;
        if (req.Error != null)
        {
            ui_load.Get("txt_load").Require<Label>().Text = $"<color=#FF8070>无法读取 game_data.csv</color>\n{req.Error}";
            yield break;
        }
        game_data_rows = Math.Max(0, req.Text.Split("\r\n").Length - 1);
        World.Log.Write("game_data rows = " + game_data_rows);
        ui_load.SetActive(false);
        title.SetActive(true);
    }
}
