namespace Ramparo.Gameplay.Characters;

/// <summary>A bare health and damage pair of a character; the fighting hero is the tower's hero, not this record.</summary>
public class Hero
{
    public float health;
    public float damage;

    public void Attack()
    {
    }

    public void TakeDamage(float getDamage) => health -= getDamage;
}
