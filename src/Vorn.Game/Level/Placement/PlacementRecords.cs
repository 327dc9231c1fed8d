namespace Vorn.Game.Level;

/// <summary>Something that coins must keep off.</summary>
public readonly record struct ItemData(Vector3 position, Vector3 size, Quaternion rotation);

/// <summary>Something that bombs must keep off.</summary>
public readonly record struct ExistingObject(Vector3 position, Vector3 size, Quaternion rotation, ObjectType type);

public enum ObjectType
{
    Target = 1,
    Other = 2,
}

/// <summary>Where a pickup goes.</summary>
public readonly record struct ObjectPlacement(Vector3 position, Quaternion rotation);
