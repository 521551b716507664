using Tresk.Content;

namespace Tresk;

/// <summary>No file reaches the device other than through the package manager.</summary>
public class DefaultDeliveryQueryServices : IDeliveryQuery
{
    public bool QueryDeliveryFiles(string packageName, string fileName) => false;

    public DeliveredFile GetDeliveryFileInfo(string packageName, string fileName) => throw new NotImplementedException();
}
