using Ramparo.Engine.Scenes;

namespace Ramparo.Extensions;

public static class TransformExtensions
{
    /// <summary>Destroys every child object of the transform; they go at the end of the frame.</summary>
    public static void Clear(this Transform transform)
    {
        var children = transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].GameObject.Destroy();
    }
}
