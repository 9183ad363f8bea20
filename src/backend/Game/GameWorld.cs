using Tovrel.Backend.Economy;
using Tovrel.Backend.Machines;

namespace Tovrel.Backend.Game;

/// <summary>What every request may use and none changes.</summary>
internal sealed record GameWorld(BackendOptions Options, BackendSettings Settings, MachineLibrary Machines, IReceiptVerifier Receipts);
