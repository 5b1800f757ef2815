/*
 * Keeps a bullet's picture in step with its bullet. EffectManager creates the effect, Blind ties
 * the two to each other, and Play starts it; Update then follows the bullet's position and
 * direction. Once the bullet has ended or carries another effect, this one marks itself dead and
 * the manager pools it.
 */
namespace Vantor.Kresta;

/// <summary>The picture of a bullet, which ends with it.</summary>
public sealed class ButtleEffect : Effect
{
    BulletEntity? BulletEntiy;
    bool IsShow;

    public void Ini(Node obj, BulletEntity bulletEnity)
    {
        Ini(obj);
        Blind(bulletEnity);
    }

    public void Blind(BulletEntity bulletEntity)
    {
        (BulletEntiy, bulletEntity.EffectObj, IsShow) = (bulletEntity, this, false);
        SetBulletDir(bulletEntity);
    }

    public override void Update(float detalTime)
    {
        // A bullet that has ended may have been launched again, with another effect, within the same frame.
        if (BulletEntiy is not { IsDestory: false } bullet || bullet.EffectObj != this)
        {
            IsDead = true;
            return;
        }
        base.Update(detalTime);
        if (IsDead)
            return;
        if (!bullet.IsHide && !IsShow)
        {
            IsShow = true;
            PlayComp();
        }
        if (bullet.IsGameObjMove)
            EffectObj!.Position = bullet.ShownPosition;
        if (!bullet.IsDir)
            SetBulletDir(bullet);
    }

    public override void Destory()
    {
        Log.Info("销毁子弹");
        base.Destory();
        BulletEntiy = null;
    }

    protected override void IniConfig(float sustain, int delay, Animator? timer)
    {
        base.IniConfig(sustain, delay, timer);
        // The base may just have started the components, so a hidden bullet stops them again;
        // IsShow is still false, and Update plays them when the bullet appears.
        if (BulletEntiy is not { IsHide: true })
            return;
        SetGameObjActive(false);
        StopComp();
    }

    /// <summary>Bullets are drawn pointing left.</summary>
    void SetBulletDir(BulletEntity bullet)
    {
        var forward = bullet.ShownForward;
        // CopySign takes the turn's direction from Y: flying straight up gives a negative quarter
        // turn, which points the left-facing picture up.
        EffectObj!.LocalRotation = float.CopySign(forward.AngleTo(-Vector3.UnitX), -forward.Y);
    }
}
