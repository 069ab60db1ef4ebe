using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Bullets;

/// <summary>The templates a shooting kind's shot uses: its bullet and the effects of a body hit and of a road hit.</summary>
public sealed record ShotAttackTemplates(ObjectTemplate BulletTemplate, ObjectTemplate OnHeroHitEffect, ObjectTemplate OnRoadHitEffect);
