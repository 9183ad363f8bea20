/*
 * Names the sounds that Roulette and RouletteWheel play through SoundManager.
 */
namespace Tovrel.Machines.R12;

public enum RouletteSound
{
    BG2_INTRO,
    BG2_SPIN,
    BG2_EARN_SMALL,
    BG2_EXIT,
    BG2_WHEEL_TICK,
}
