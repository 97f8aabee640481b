using System.Numerics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>UI helpers.</summary>
    public static class UIUtility
    {
        /// <summary>A sprite over the whole texture, pivot at its centre, default pixels per unit.</summary>
        public static Sprite TextureToSprite(Texture texture) =>
            new(texture, new Engine.Mathematics.Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }
}
