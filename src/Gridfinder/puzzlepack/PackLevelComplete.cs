/*
 * Declares the callback signature that reports a completed pack level.
 */
namespace Corvel;

public delegate void PackLevelComplete(PackLevelCompleteData data);
