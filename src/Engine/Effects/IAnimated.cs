namespace SizzleStreet.Engine;

/// <summary>Stepped in the animation phase, after overlaps, while active and enabled.</summary>
public interface IAnimated
{
    void Animate();
}
