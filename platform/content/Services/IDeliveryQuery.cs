namespace Tresk.Content;

/// <summary>
/// Says which files reach the device by other means, such as a store's own delivery. Asked on the main thread.
/// </summary>
public interface IDeliveryQuery
{
    bool QueryDeliveryFiles(string packageName, string fileName);

    /// <summary>Where a file is for which <see cref="QueryDeliveryFiles"/> answered true.</summary>
    DeliveredFile GetDeliveryFileInfo(string packageName, string fileName);
}
