namespace UIBinding;

public enum ProgressBarDirection
{
    Horizontal = 0,
    Vertival = 1,
}
