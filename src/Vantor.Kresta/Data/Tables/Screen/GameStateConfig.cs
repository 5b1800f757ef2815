/*
 * Loads the screen descriptions from GameStateConfig.json; a row whose Mode is neither empty nor a
 * name in StatesData.Modes is a misfit, which makes InitDatas refuse the whole table.
 */
namespace Vantor.Kresta;

/// <summary>A screen, found by its <see cref="GameState"/>.</summary>
public sealed record GameStateConfig : TableRow
{
    [Words<StatesData.GameStates>] public string GameState = "";
    /// <summary>
    /// Empty stands for no scene, which EmptyIsNone permits here and ControllerUri does not ask
    /// for.
    /// </summary>
    [Template(TemplateKinds.Scenes, EmptyIsNone = true)] public string SceneUri = "";
    [Template] public string ControllerUri = "";
    public string Mode = "";
    public string Name = "";
    public bool IsOverLayUI;
    public bool IsHomeUI;
    public bool IsFullScreen;

    /// <summary>An empty mode leaves the screen undescribed.</summary>
    public override IEnumerable<Misfit> Misfits() => Misfit.Unless(nameof(Mode), Mode, ["", .. Enum.GetNames<StatesData.Modes>()]);
}

public sealed record GameStateConfigs(List<GameStateConfig> GameStateConfig) : TableFile<GameStateConfig>(GameStateConfig);

public sealed class GameStateConfigMgr : Table<GameStateConfigMgr, GameStateConfig>;
