namespace Tresk.DevTools.Tests;

/// <summary>
/// The tests that force full collections, run one at a time apart from the others: a collection forced while another
/// test's thread was having a method prepared for its TLS handshake has left the whole process waiting.
/// </summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class ForcedCollections;
