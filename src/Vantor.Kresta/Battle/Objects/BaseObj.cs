namespace Vantor.Kresta;

public enum GameObjType { None = -1, Monster = 1, Tower, Trap }

/// <summary>Something on the battlefield. Its <see cref="Position"/> is what counts; its node follows.</summary>
public class BaseObj
{
    public int TableID { get; protected set; }

    /// <summary>Names this life of the object: a pooled one comes back with another.</summary>
    public int InstanceID { get; private set; }

    public Vector3 Position { get; set; }
    public Vector3 Foward { get; set; }
    public GameObjType ObjType { get; private set; }

    /// <summary>Whether it is updated and can be a target: not while it is held, nor once its removal is asked for.</summary>
    public bool Enable { get; set; }

    /// <summary>Null also when the node went with an earlier battle's scene.</summary>
    public Node? GameObj { get => field is { IsDestroyed: false } ? field : null; set; }

    public SpriteRenderer? SpriteRender => GameObj?.Get<SpriteRenderer>();

    public virtual void SetAtri(int id, int instanceid, Vector3 pos, Vector3 forward, Node obj, GameObjType objType)
    {
        SetAttri(instanceid, pos, forward);
        (TableID, GameObj, ObjType) = (id, obj, objType);
        (obj.Position, obj.LocalRotation) = (pos, 0);
        obj.Name = $"{instanceid}"; // how a bullet learns what it has struck
        SpriteRender?.Order = 0;
    }

    public void SetAttri(int instanceid, Vector3 pos, Vector3 forward) => (InstanceID, Position, Foward) = (instanceid, pos, forward);

    public void SetAlpha(float a) => SpriteRender?.Color = SpriteRender.Color with { A = a };

    /// <summary>Puts the object and its node into the battle, or takes both out.</summary>
    public void SetActive(bool active)
    {
        Enable = active;
        GameObj?.IsActive = active;
    }
}
