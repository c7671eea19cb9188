"""The battle view's clips: the card's back tap and the missions' ambient sounds (wind and birds)."""

import math
import os

from make_sounds import RATE, SOUNDS, lowpass, mix, noise, normalise, place, tone, write_wav


def ui_back():
    """A soft falling two-note tap."""
    track = [0.0]
    place(track, tone(1320, 0.035, attack=0.001, release=0.025, amplitude=0.5), 0)
    place(track, tone(880, 0.05, attack=0.001, release=0.04, amplitude=0.5), int(0.03 * RATE))
    return normalise(track, 0.6)


def ambient_wind():
    """Two seconds of low noise that swells and settles."""
    gust = lowpass(lowpass(noise(2.0, 11, 10.0), 0.05), 0.05)
    count = len(gust)
    swell = [s * math.sin(math.pi * i / count) ** 2 for i, s in enumerate(gust)]
    return normalise(swell, 0.35)


def ambient_birds():
    """Three short chirps rising in pitch."""
    track = [0.0] * int(1.2 * RATE)
    for k, start in enumerate((0.0, 0.25, 0.6)):
        count = int(0.09 * RATE)
        phase, chirp = 0.0, []
        for i in range(count):
            phase += (2600 + 900 * i / count + 200 * k) / RATE
            chirp.append(math.sin(2 * math.pi * phase) * math.sin(math.pi * i / count))
        place(track, chirp, int(start * RATE))
    return normalise(mix(track), 0.3)


def main():
    write_wav(os.path.join(SOUNDS, "ui_back.wav"), ui_back())
    write_wav(os.path.join(SOUNDS, "ambient_wind.wav"), ambient_wind())
    write_wav(os.path.join(SOUNDS, "ambient_birds.wav"), ambient_birds())


if __name__ == "__main__":
    main()
