namespace Vantor.Engine.Physics;

/// <summary>A body touching another collider during one physics step.</summary>
/// <param name="Normal">Away from the other collider.</param>
/// <param name="RelativeVelocity">Of the other collider as the body saw it, before the step pushed them apart.</param>
/// <param name="IsNew">They did not touch in the step before.</param>
public readonly record struct Contact(
    Collider Other,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity,
    bool IsNew
);

/// <summary>For a component on a body's node: called after every step, once for each collider that the body touches.</summary>
public interface IContactListener
{
    void OnContact(in Contact contact);
}

/// <summary>For a component on a trigger's node: called when a collider of a moving body enters the trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}
