/*
 * Pairs one target with its raw app id, as AppIdParser.MergeAppIds takes it.
 */
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Core.Model;

internal sealed record TargetAppId(Target Target, string? AppId);
