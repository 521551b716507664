namespace UIBinding;

internal static class ElementLookup
{
    /// <summary>Fills an empty element field with the component of that kind on the view's own object.</summary>
    public static void FindIfMissing<T>(this SceneComponent view, ref T? element) where T : SceneComponent
    {
        if (!element.IsAlive())
            element = view.Get<T>();
    }
}
