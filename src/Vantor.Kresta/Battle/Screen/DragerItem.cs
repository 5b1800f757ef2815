namespace Vantor.Kresta;

/// <summary>For trying out the field without a bar: a drag on it asks for one fixed tower, whatever the wallet holds.</summary>
public sealed class DragerItem : Widget, IDragHandler
{
    public const int ID = 10010;

    public void OnDragBegin(Pointer pointer) =>
        GamePlayUtils.CreateGameObj(ID, DragTower.FieldPoint(pointer), GameObjType.Tower, isDir: true, isrestore: false);

    public void OnDrag(Pointer pointer) { }

    public void OnDragEnd(Pointer pointer) { }
}
