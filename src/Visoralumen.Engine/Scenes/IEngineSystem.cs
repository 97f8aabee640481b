namespace Visoralumen.Engine.Scenes;

/// <summary>
/// A part of the engine that runs once a frame beside the components: input dispatch, physics,
/// tweens, animation, audio, layout. Each method is called at its point of the frame.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    int Order => 0;

    /// <summary>After input was read, before any update.</summary>
    void EarlyUpdate()
    {
    }

    /// <summary>Once per fixed step, after the components' fixed hooks.</summary>
    void FixedStep()
    {
    }

    /// <summary>After the components' updates and routines.</summary>
    void Update()
    {
    }

    /// <summary>After the late updates, before drawing.</summary>
    void LateUpdate()
    {
    }

    /// <summary>Called when the engine resets between tests.</summary>
    void Reset()
    {
    }
}
