using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Looks;

/// <summary>
/// The look of every regular enemy kind, by the kind's name (the name of its body template). The
/// enemy side keeps to cold and sour colours, purples, toxic greens and bruised reds, so it never
/// blends with the warm tower; flyers are lighter than walkers; each world's four kinds share a
/// family and differ in silhouette and size.
/// </summary>
public static class EnemyLooks
{
    public static readonly IReadOnlyList<EnemyLook> All =
    [
        // Primal world
        new("Caveman", EnemyShape.Biped, new Vector2(0.72f, 1.05f), Hex("#9A5566"), Hex("#5B3A6B"), Hex("#F4E04A")),
        new("Raptor", EnemyShape.Beast, new Vector2(1.05f, 0.82f), Hex("#6FA83A"), Hex("#3E6A2C"), Hex("#F45A3A")),
        new("Pterodactyl", EnemyShape.Winged, new Vector2(1.3f, 0.8f), Hex("#C2A6E0"), Hex("#7D5BA6"), Hex("#F45A3A")),
        new("Mammoth", EnemyShape.Beast, new Vector2(1.7f, 1.45f), Hex("#6E5A8A"), Hex("#E8E0D0"), Hex("#F4E04A")),

        // Zombie land
        new("Zombie", EnemyShape.Biped, new Vector2(0.7f, 1.05f), Hex("#7FA86A"), Hex("#5A4A78"), Hex("#F0F070")),
        new("ZombieRunner", EnemyShape.Biped, new Vector2(0.62f, 0.92f), Hex("#9BC06A"), Hex("#7A3A4A"), Hex("#FF5050")),
        new("ZombieBrute", EnemyShape.Brute, new Vector2(1.2f, 1.4f), Hex("#5E8A50"), Hex("#4A3A60"), Hex("#F0F070")),
        new("ZombieSpitter", EnemyShape.Biped, new Vector2(0.74f, 1.0f), Hex("#A8C84A"), Hex("#6A2A5A"), Hex("#E0FF60")),

        // Mushroom world
        new("Shroom", EnemyShape.Mushroom, new Vector2(0.75f, 0.9f), Hex("#A8406A"), Hex("#E6D6EC"), Hex("#2A1A30")),
        new("SporeBat", EnemyShape.Winged, new Vector2(1.05f, 0.7f), Hex("#D0A0E0"), Hex("#8A4AA0"), Hex("#E0FF60")),
        new("Toadstool", EnemyShape.Mushroom, new Vector2(1.35f, 1.45f), Hex("#7A2A5A"), Hex("#D8C8E0"), Hex("#2A1A30")),
        new("SporeBomber", EnemyShape.Drone, new Vector2(0.85f, 0.75f), Hex("#B8E060"), Hex("#6A8A2A"), Hex("#FF5050")),

        // Spider planet
        new("Spider", EnemyShape.Spider, new Vector2(0.95f, 0.62f), Hex("#5A4A80"), Hex("#332A4A"), Hex("#FF4A6A")),
        new("SpiderJumper", EnemyShape.Spider, new Vector2(0.8f, 0.58f), Hex("#7A5AA0"), Hex("#4A3A6A"), Hex("#C0FF50")),
        new("SpiderFlyer", EnemyShape.Winged, new Vector2(1.0f, 0.7f), Hex("#9A84C8"), Hex("#5A4A80"), Hex("#FF4A6A")),
        new("SpiderQueen", EnemyShape.Spider, new Vector2(1.6f, 1.05f), Hex("#3E2E58"), Hex("#E04A7A"), Hex("#FFD040")),

        // Steampunk world
        new("Automaton", EnemyShape.Biped, new Vector2(0.74f, 1.1f), Hex("#6A6A8E"), Hex("#4AA88A"), Hex("#7AF0E0")),
        new("GearDrone", EnemyShape.Drone, new Vector2(0.9f, 0.6f), Hex("#A4A4CC"), Hex("#4AA88A"), Hex("#7AF0E0")),
        new("SteamTank", EnemyShape.Tank, new Vector2(1.6f, 1.25f), Hex("#5A5A7C"), Hex("#8AC04A"), Hex("#FF6040")),
        new("ClockBomber", EnemyShape.Drone, new Vector2(0.85f, 0.7f), Hex("#A898D0"), Hex("#E05050"), Hex("#FFE060")),

        // Alien world
        new("Grey", EnemyShape.Biped, new Vector2(0.66f, 1.08f), Hex("#93AE9E"), Hex("#5A4A80"), Hex("#1A1A2A")),
        new("LaserSaucer", EnemyShape.Drone, new Vector2(1.05f, 0.6f), Hex("#B4CCE4"), Hex("#6A5AA0"), Hex("#7AF0C0")),
        new("Xenostalker", EnemyShape.Beast, new Vector2(1.05f, 0.85f), Hex("#4E6E3E"), Hex("#A0E040"), Hex("#F0FF80")),
        new("HiveBrute", EnemyShape.Brute, new Vector2(1.3f, 1.5f), Hex("#5E3E60"), Hex("#C0E040"), Hex("#C0E040")),
    ];

    /// <exception cref="KeyNotFoundException">No kind has the name.</exception>
    public static EnemyLook Of(string kind) =>
        All.FirstOrDefault(look => look.Kind == kind) ?? throw new KeyNotFoundException($"No enemy kind is named \"{kind}\".");

    private static Color Hex(string hex) => Color.FromHex(hex);
}
