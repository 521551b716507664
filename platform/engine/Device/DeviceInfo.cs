/*
 * Answers each query afresh from the host's profile, its renderer or the .NET runtime, keeping no
 * state of its own.
 */
using System.Runtime.InteropServices;

namespace Tresk.Engine;

/// <summary>Facts about the device, one public static property each.</summary>
public static class DeviceInfo
{
    public static string DeviceModel => FrameLoop.Host.Profile.DeviceModel;

    public static string DeviceName => FrameLoop.Host.Profile.DeviceName;

    /// <summary>
    /// Gives "Desktop" before a host has started, as Application.Platform then falls back to Linux.
    /// </summary>
    public static string DeviceType =>
        Application.Platform is RunningPlatform.Android or RunningPlatform.IPhone ? "Handheld" : "Desktop";

    /// <inheritdoc cref="HostProfile.DeviceId"/>
    public static string DeviceId => FrameLoop.Host.Profile.DeviceId;

    public static string OperatingSystem => FrameLoop.Host.Profile.OperatingSystem;

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>
    /// The shift divides by 1,048,576, so 4,294,967,296 bytes give 4096. A container's memory limit
    /// can lower the figure.
    /// </summary>
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string GraphicsDevice => FrameLoop.Host.Renderer.DeviceName;

    public static string EngineVersion => typeof(DeviceInfo).Assembly.GetName().Version!.ToString(3);
}
