namespace UIBinding;

/// <summary>Which side wins when a polling binding starts.</summary>
public enum BindingInitialValue
{
    TakeFromModel = 0,
    TakeFromView = 1,
}
