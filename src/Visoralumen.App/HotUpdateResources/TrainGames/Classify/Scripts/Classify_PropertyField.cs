using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// A shared value of the sorting game (score, lives, state), kept on its own object so that every
/// component that refers to it sees the same value. Life cycle: none of its own; writing
/// <see cref="Value"/> stores the value and raises <see cref="onChange"/> when
/// <see cref="IsChanged"/> says the new value differs.
/// </summary>
public abstract class Classify_PropertyField<T> : Component
{
#pragma warning disable SA1307, SA1401, IDE1006 // the game's established names
    public T value = default!;

    /// <summary>Raised after a write that changed the value; listeners are added by code or bound in the scene.</summary>
    public Signal onChange = new();
#pragma warning restore SA1307, SA1401, IDE1006

    public T Value
    {
        get => value;
        set
        {
            var changed = IsChanged(value);
            this.value = value;
            if (changed)
                onChange.Raise();
        }
    }

    /// <summary>Whether <paramref name="newValue"/> counts as a change from the stored value.</summary>
    public abstract bool IsChanged(T newValue);
}
