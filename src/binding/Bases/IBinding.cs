namespace UIBinding;

public interface IBinding
{
    /// <summary>Finds the binding's target anew and shows it, after the model was replaced.</summary>
    void OnContextChange();
}
