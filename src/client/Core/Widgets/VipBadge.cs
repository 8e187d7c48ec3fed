namespace VelvetAce.Client.Core.Widgets;

/// <summary>A player's VIP level. It is hidden, and takes no room, while there is none.</summary>
sealed class VipBadge : Picture
{
    const float Aspect = 112f / 48;

    public VipBadge(float height = 22, int vip = 0)
    {
        (Name, Size) = (nameof(VipBadge), new Vector2(MathF.Round(height * Aspect), height));
        updateVipBadge(vip);
    }

    public int Level { get; private set; }

    public void updateVipBadge(int vip)
    {
        (Level, Sprite) = (vip, vip > 0 ? Stage.Sprites.Find($"Vip/VipIcon{vip}") : null);
        Active = Sprite is not null;
    }
}
