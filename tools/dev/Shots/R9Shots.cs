/*
 * Runs the JackpotSymbolShots walk on R9 and adds no shots.
 */
using Tovrel.Rules;

namespace Tovrel.Dev;

internal sealed class R9Shots() : JackpotSymbolShots(PROJECT.R9);
