namespace Tresk.Engine;

/// <summary>An asset that is nothing but its stored fields.</summary>
public abstract class DataAsset : EngineObject;
