"""The meta screens' price-button taps: a bright tap when the price can be paid, a dull one when it cannot."""

import math
import os

from make_sounds import RATE, SOUNDS, lowpass, mix, noise, normalise, place, tone, write_wav


def tap():
    """A bright rising two-note tap (990 Hz, then 1480 Hz)."""
    track = [0.0]
    place(track, tone(990, 0.03, attack=0.0005, release=0.02, amplitude=0.5), 0)
    place(track, tone(1480, 0.06, attack=0.0005, release=0.05, amplitude=0.5), int(0.025 * RATE))
    return normalise(track, 0.65)


def tap_passive():
    """A dull low knock (220 Hz, damped) with a soft noise tick: nothing happened."""
    body = [s * math.exp(-i / RATE / 0.03) for i, s in enumerate(tone(220, 0.1, shape="triangle", attack=0.001, release=0.04))]
    return normalise(mix(body, lowpass([s * 0.4 for s in noise(0.02, 21, 0.005)], 0.2)), 0.5)


def main():
    write_wav(os.path.join(SOUNDS, "tap.wav"), tap())
    write_wav(os.path.join(SOUNDS, "tap_passive.wav"), tap_passive())


if __name__ == "__main__":
    main()
