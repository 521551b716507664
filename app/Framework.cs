/*
 * Lists the assemblies whose types content may name, and derives a build identifier from them. The
 * launcher gives the list to the frame loop and the warm-up registers it in the type catalog; the
 * identifier reaches LaunchProfile through the host's profile and tells whether a kept record is
 * this build's.
 */
using System.Reflection;
using System.Security.Cryptography;

namespace Tresk.App;

/// <summary>The assemblies that scenes, templates and scripts may name types of.</summary>
internal static class Framework
{
    public static Assembly[] Assemblies { get; } =
    [
        typeof(Engine.UI.Canvas).Assembly,
        typeof(Content.ContentManager).Assembly,
        typeof(Coord).Assembly,
        typeof(StringStringDictionary).Assembly,
        typeof(AppSettings).Assembly,
        typeof(UIBinding.ModelView).Assembly,
        typeof(GuiTextBinding).Assembly,
        typeof(Level0).Assembly,
        typeof(Realtime.Realtime).Assembly,
        typeof(NetSync.NetworkData).Assembly,
        typeof(UIBloom).Assembly,
        typeof(SqliteDatabaseMgr).Assembly,
        typeof(TestDevice).Assembly,
    ];

    /// <summary>An identifier that changes whenever any of the code does.</summary>
    public static string BuildGuid()
    {
        // The module ids are joined in list order, so reordering the list changes the identifier
        // too.
        byte[] versions =
        [
            .. Assemblies.Append(typeof(Framework).Assembly).Append(typeof(Engine.FrameLoop).Assembly)
                .SelectMany(assembly => assembly.ManifestModule.ModuleVersionId.ToByteArray()),
        ];
        // The first 16 bytes of the digest give 32 hexadecimal digits.
        return Convert.ToHexStringLower(SHA256.HashData(versions), 0, 16);
    }
}
