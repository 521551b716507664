/*
 * Keeps a node's position, rotation and scale relative to its parent and works out the world
 * values from them when asked. World setters convert to local values through the parent, so each
 * change ends in Change, which ignores equal values and otherwise calls Moved to drop cached
 * matrices and advance the change stamps. LocalToWorld is rebuilt on the next read, parents first.
 */
namespace Tresk.Engine;

public partial class SceneNode
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4 _localToWorld;
    private bool _matrixIsCurrent;

    [Stored]
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    /// <summary>The local rotation in degrees, applied about z, then x, then y.</summary>
    [Stored]
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    [Stored]
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => Parent?.LocalToWorld.MapPoint(_localPosition) ?? _localPosition;
        // Goes through the virtual property, so an override of LocalPosition also sees moves made
        // in world space.
        set => LocalPosition = Parent?.WorldToLocal.MapPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        // Undoes the parent's rotation first, because the getter multiplies it back in on the
        // left.
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverse * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The scale in the world, leaving out the skew that a rotated child of a stretched parent has.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Matrix4 LocalToWorld
    {
        get
        {
            if (!_matrixIsCurrent)
            {
                var local = Matrix4.Placement(_localPosition, _localRotation, _localScale);
                _localToWorld = Parent is null ? local : Parent.LocalToWorld * local;
                _matrixIsCurrent = true;
            }

            return _localToWorld;
        }
    }

    public Matrix4 WorldToLocal => LocalToWorld.Inverse;

    /// <summary>Sets the world position and rotation.</summary>
    public void SetPlacement(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>
    /// Runs after Link, so Parent is already the new one. A world scale of 6 under a parent scaled
    /// by 2 becomes a local scale of 3; if the parent is flat on any axis, the division is
    /// impossible and the local scale stays as it was.
    /// </summary>
    private void Restore(Vector3 position, Quaternion rotation, Vector3 lossyScale)
    {
        SetPlacement(position, rotation);
        var outer = Parent?.LossyScale ?? Vector3.One;
        if (outer.X != 0 && outer.Y != 0 && outer.Z != 0)
            LocalScale = new(lossyScale.X / outer.X, lossyScale.Y / outer.Y, lossyScale.Z / outer.Z);
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Moved();
    }

    /// <summary>
    /// The stamp advances even when the matrix was already stale, so several moves between two
    /// reads are all counted.
    /// </summary>
    private void Moved()
    {
        ForgetMatrices();
        MarkChanged();
    }

    private void ForgetMatrices()
    {
        // A child's matrix is only ever computed after its parent's, so a stale node has no current descendants.
        if (!_matrixIsCurrent)
            return;

        _matrixIsCurrent = false;
        foreach (var child in _children)
            child.ForgetMatrices();
    }
}
