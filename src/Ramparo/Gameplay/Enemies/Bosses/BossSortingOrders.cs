using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>The drawing orders the bosses give their parts: behind the road's enemies, or in front of the tower's blocks.</summary>
public static class BossSortingOrders
{
    /// <summary>The first back part: behind the regular enemies, in front of the road's effects.</summary>
    public const int Back = -13000;

    /// <summary>The first front part: in front of the tower's blocks, behind its weapons.</summary>
    public const int Front = -4000;

    /// <summary>The Mushroom's front parts start here, in front of its middle ones.</summary>
    public const int MushroomFront = -3000;

    /// <summary>One back part and one front part.</summary>
    public static void BackAndFront(SortingGroup back, SortingGroup front)
    {
        back.SortingOrder = Back;
        front.SortingOrder = Front;
    }

    /// <summary>Group i of <paramref name="groups"/> gets <paramref name="first"/> + i × <paramref name="step"/>.</summary>
    public static void Run(SortingGroup[] groups, int first, int step)
    {
        for (int i = 0; i < groups.Length; i++)
            groups[i].SortingOrder = first + (i * step);
    }
}
