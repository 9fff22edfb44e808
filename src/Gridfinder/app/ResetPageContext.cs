/*
 * Immutable scene context carrying one flag, compared by value.
 */
using Gridfinder.Shell;

namespace Gridfinder.App;

public sealed record ResetPageContext(bool fromApplicationLoader) : SceneContext;
