namespace Vantor.Kresta;

// For trying out the path finding by hand.
public sealed partial class GameMapManager
{
    const int TestMonster = 10001;

    public void TestCreateMonster() =>
        GamePlayUtils.CreateGameObj(TestMonster, GetNpcPos(StartVector2IntPos), GameObjType.Monster, isDir: false, isrestore: false);

    public void TestMonsterMove(int id) => GameEventID.GL_ReSetPath.Send(new EventPath(id, IsStart: false));

    /// <summary>Call in each frame: a click blocks or frees its cell, unless that would close the way.</summary>
    public void TestMove()
    {
        var pos = GamePlayUtils.getInstance.MainCamera.ScreenToWorld(Stage.Input.PointerPosition);
        if (!Stage.Input.WasPressed() || IsOutMap(pos))
            return;
        var cell = GetGirdData(pos);
        cell.Mask = cell.Mask == ConstData.Mask_None ? ConstData.Mask_Occupy : ConstData.Mask_None;
        if (!NavigationManager.getInstance.MarkWaysTo(EndVector2IntPos).CanReach(StartVector2IntPos))
            cell.Mask = ConstData.Mask_None;
        TestMonsterMove(EventPath.Everyone);
    }
}
