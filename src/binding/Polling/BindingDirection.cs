namespace UIBinding;

public enum BindingDirection
{
    TwoWay = 0,
    ModelToViewOnly = 1,
    ViewToModelOnly = 2,
}
