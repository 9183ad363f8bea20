/*
 * Bundles what a settlement works on, passed down its constructor chain.
 */
namespace Tovrel.Rules;

internal sealed record SettlementContext(MachineData Data, MachineState State, JackpotPools Pools, IRandomSource Random);
