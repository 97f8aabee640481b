namespace Visoralumen.Engine.Scenes.Data;

/// <summary>How the graph walk stores a value of a declared type.</summary>
internal enum ValueKind
{
    Unsupported,
    Primitive,
    String,
    Enum,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
    Rect,
    Array,
    List,
    ObjectRef,
    TransformRef,
    ComponentRef,
    Asset,
    Sprite,
    Signal,
    SignalOf,
    Binding,
    Record,
}
