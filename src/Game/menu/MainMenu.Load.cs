/*
 * Checks the packaged tables, fills the shared static lists from them and only then starts the
 * menu. readCSV runs readGame as a coroutine, which hands TableFile.Load the pairs from loadSteps,
 * a file name with the action that stores its sheet. A problem from the check or from the load
 * ends on the cover's error text, and initGame is not reached.
 */
using CardRealm.Engine;
using CardRealm.Game.data;

namespace CardRealm.Game;

// The main menu's loading routine: the nine game-wide tables, one file after the other.
public sealed partial class MainMenu
{
    private IEnumerator<object?> readGame()
    {
        // The same check as --check-data, so a table the game cannot play stops here and not mid-run.
        DataProblem? problem = TableFile.CheckPackaged(World.Files);
        if (problem == null) yield return TableFile.Load(World.Files, filepath, loadSteps(), p => problem = p);
        if (problem != null)
        {
            showLoadError(problem.Message);
            yield break;
        }
        ui_load.SetActive(false);
        initGame();
    }

    private static IEnumerable<(string File, Action<CsvSheet> Fill)> loadSteps()
    {
        yield return (DataFiles.CardData, s => GameTables.ReadCards(s, card_name, card_price, card_data));
        yield return (DataFiles.MapData, s => GameTables.ReadColumns(map_data, s));
        yield return (DataFiles.BoxData, s => GameTables.ReadColumns(box_data, s));
        for (int h = 0; h < DataFiles.HeroCount; h++)
        {
            // The lambda needs its own copy, because a for loop has one variable for all rounds
            // and its value moves on.
            int hero = h;
            yield return (DataFiles.RoleData(hero), s =>
            {
                // Heroes are appended, so the first one empties the list; role_data[hero] is right
                // only while the fills run in this order.
                if (hero == 0) role_data.Clear();
                var table = new List<List<int>>();
                GameTables.ReadColumns(table, s);
                role_data.Add(table);
            });
        }
        yield return (DataFiles.SegmentData, s => GameTables.ReadColumns(segment_data, s));
        yield return (DataFiles.MapRandData, s => GameTables.ReadFlat(map_rand_data, s));
        yield return (DataFiles.GameData, s => GameTables.ReadFlat(game_data, s));
        yield return (DataFiles.EnemyAllData, s => enemy_all_num = s.RowCount);
    }
}
