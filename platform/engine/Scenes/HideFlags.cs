namespace Tresk.Engine;

/// <summary>Marks for tools that list the scene; they change nothing in how an object runs or draws.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
}
