/*
 * Fixes the order in which the managers of a battle are set up, stepped and disposed. GamePlay or
 * Ini starts the battle, Update steps it, and DestoryGamePlay ends it, with isStarted turning a
 * repeated or early teardown into a no-op. RestGamePlay chains teardown and setup, whereas
 * ContinueGame does neither.
 */
namespace Vantor.Kresta;

/// <summary>Starts, steps and tears down the managers of one battle.</summary>
public sealed class GamePlayManager : SingletonX<GamePlayManager>
{
    bool isStarted;

    public void GamePlay() => Ini();

    public void Ini()
    {
        // Set before the managers start, so that a start that throws halfway can still be torn
        // down.
        isStarted = true;
        GameObjManager.getInstance.Ini();
        ModelPlayManager.getInstance.Ini();
        GameMapManager.getInstance.Ini(); // takes its geometry from the model
        OperateBuildingManager.getInstance.Ini();
        ViewManager.getInstance.RegisterEvents();
        EffectManager.getInstance.Ini();
        SkillEffectManager.getInstance.Ini();
        SkillFormlaManger.getInstance.RegisterX();
        NativeSkillFormulaManager.getInstance.Ini();
    }

    public void Update(float time)
    {
        GameObjManager.getInstance.Update(time);
        OperateBuildingManager.getInstance.MoveTower();
        EffectManager.getInstance.Update(time);
    }

    public void DestoryGamePlay()
    {
        if (!isStarted)
            return;
        // Cleared first, so a call that comes back here during the teardown returns at once.
        isStarted = false;
        MapDataManager.getInstance.Close();
        // This sets the grid's cells to null, so they can't be asked for until Ini makes them
        // again.
        GameMapManager.getInstance.Dispose();
        ModelPlayManager.getInstance.Dispose();
        OperateBuildingManager.getInstance.Dispose();
        ViewManager.getInstance.Dispose();
        EffectManager.getInstance.Dispose();
        SkillFormlaManger.getInstance.Dispose();
        GameObjManager.getInstance.Dispose();
    }

    public override void Dispose() => DestoryGamePlay();

    public void RestGamePlay()
    {
        DestoryGamePlay();
        Ini();
    }

    /// <summary>Clears the field and has the wave played again.</summary>
    public void ContinueGame()
    {
        GameObjManager.getInstance.ClearMonsters();
        GameObjManager.getInstance.IsRestart = true;
    }
}
