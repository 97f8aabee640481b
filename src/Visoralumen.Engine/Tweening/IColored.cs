using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Tweening;

/// <summary>Anything tinted by a colour; its opacity is the colour's alpha.</summary>
public interface IColored : IFadeable
{
    Color Color { get; set; }

    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
