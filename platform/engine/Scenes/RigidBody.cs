namespace Tresk.Engine;

/// <summary>
/// The description of a physical body. The engine has no physics: these values are only stored and shown.
/// </summary>
public sealed class RigidBody : SceneComponent
{
    public float Mass = 1;
    public float Drag;
    public float AngularDrag = 0.05f;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public Vector3 CenterOfMass;
    public bool IsKinematic;
    public bool UseGravity = true;
    public bool DetectCollisions = true;
    public Smoothing Interpolation;
    public Locks Constraints;
    public Detection CollisionDetection;

    public enum Smoothing { None, Interpolate, Extrapolate }

    [Flags]
    public enum Locks { None = 0, FreezePosition = 1, FreezeRotation = 2 }

    public enum Detection { Discrete, Continuous }

    public bool FreezeRotation => Constraints.HasFlag(Locks.FreezeRotation);

    public Vector3 WorldCenterOfMass => Node.Position + Node.Rotation * CenterOfMass;
}
