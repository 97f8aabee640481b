namespace Visoralumen.Engine.Tweening;

/// <summary>Anything with an opacity that can be faded: graphics, sprites, fading groups.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
