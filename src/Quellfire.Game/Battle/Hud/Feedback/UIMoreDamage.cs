namespace Quellfire.Game;

/// <summary>The badge that counts the shots left of a damage bonus, and the fire button's picture while it lasts.</summary>
public sealed class UIMoreDamage : LinkedComponent
{
    public const int BigBonus = 0;
    public const int SmallBonus = 1;

    public readonly TED_ReturnMessage<Sprite?> SocketO_GetFireSource = new();
    public readonly TED_ConditionMessage SocketO_HaveSkillExplosion = new();

    /// <summary>The badge itself.</summary>
    public required Image backgroundImage;
    public required Sprite[] backgroundSprite;
    public required Label statusText;
    public required Label valueText;
    public required Image[] fireImages;

    /// <summary>Without a bonus, with the big one and with the small one.</summary>
    public required Sprite[] fireSprites;
    public required Image effectImage;
    public required Sprite[] effectprites;
    public required Animator animator;

    private float currentValue;
    private int currentIndex;
    private Sprite? currentSprite;

    public Sprite? GetFireSource() => currentSprite;

    /// <param name="Gan">Remembers the bonus, to show it again when the primary weapon comes back.</param>
    public void SetDamage(float value, int index, bool newPickup, bool Gan)
    {
        if (Gan)
        {
            (currentValue, currentIndex) = (value, index);
        }

        if (value != 0)
        {
            backgroundImage.SetActive(true);
            valueText.Text = $"{value}";
            statusText.Text = index == BigBonus ? "+10 Damage" : "+5 Damage";
            backgroundImage.Sprite = backgroundSprite[index];
            Array.ForEach(fireImages, image => image.Sprite = fireSprites[index == BigBonus ? 1 : 2]);
        }
        else
        {
            Array.ForEach(fireImages, image => image.Sprite = fireSprites[0]);
            backgroundImage.SetActive(false);
        }

        if (newPickup)
        {
            effectImage.Sprite = currentSprite = effectprites[index];
            animator.Restart();
        }
    }

    public void ChangeWeapon(WeaponData? weaponData)
    {
        if (weaponData is null)
        {
            return;
        }

        if (ConfigDataHelper.GetPrimaries()?.Contains(weaponData.WeaponId) == true)
        {
            SetDamage(currentValue, currentIndex, newPickup: false, Gan: true);
        }
        else if (!SocketO_HaveSkillExplosion.IsCan())
        {
            SetDamage(0, BigBonus, newPickup: false, Gan: false);
        }
    }

    protected override void OnStart() => SocketO_GetFireSource.Register(GetFireSource);
}
