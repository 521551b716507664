using Tresk.Engine;

/// <summary>A pool of components, each on its own copy of the template's object; taken members are top-level.</summary>
public class ObjectPool<T>(T template, SceneNode? parent, bool hideInHierarchy)
    : Pool<T>(template, parent, hideInHierarchy)
    where T : SceneComponent
{
    /// <summary>Takes the oldest idle member, or makes a new one.</summary>
    public T Instantiate(Vector3 position, Quaternion rotation) => Take(position, rotation, null);

    /// <inheritdoc cref="Instantiate(Vector3, Quaternion)"/>
    public T Instantiate(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var member = Instantiate(position, rotation);
        member.Node.LocalScale = scale;
        return member;
    }

    public override void Release()
    {
        if (IsReleased)
            Log.Error($"{typeof(T).FullName}对象池已经提前销毁了");
        else
            base.Release();
    }

    private protected override SceneObject ObjectOf(T member) => member.Owner;

    private protected override T CopyUnder(SceneNode? parent) => MemberOn(Template.Owner.Copy(parent));

    private protected override T CopyAt(Vector3 position, Quaternion rotation, SceneNode? parent) =>
        MemberOn(Template.Owner.Copy(position, rotation));

    /// <summary>The template's counterpart, which need not be the first component of its type on the object.</summary>
    private T MemberOn(SceneObject copy)
    {
        int place = Template.Owner.Components.OfType<T>().TakeWhile(component => component != Template).Count();
        return copy.Components.OfType<T>().ElementAt(place);
    }
}
