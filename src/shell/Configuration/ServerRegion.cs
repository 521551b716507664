public enum ServerRegion
{
    Global,
    China,
}
