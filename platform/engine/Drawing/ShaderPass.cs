/*
 * Carries one pass's fragment code, which Shader prefixes with the shared section, and its
 * blending.
 */
namespace Tresk.Engine;

public sealed record ShaderPass(string FragmentSource, Blending Blending);
