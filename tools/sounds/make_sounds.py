#!/usr/bin/env python3
"""Synthesises the game's sounds into assets/sounds/ and the engine tests' audio fixture.

Standard library only; the OGG files go through oggenc (Debian package vorbis-tools).
Deterministic: the same script writes the same WAV files (noise comes from a seeded generator).
Run from anywhere: python3 tools/sounds/make_sounds.py
"""

import math
import os
import random
import shutil
import struct
import subprocess
import sys
import tempfile
import wave

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SOUNDS = os.path.join(ROOT, "assets", "sounds")
FIXTURES = os.path.join(ROOT, "tests", "platform.engine.Tests", "audio", "fixtures")
RATE = 22050


def note(name):
    """Frequency of a note such as 'A4' or 'C#5'."""
    names = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semitone = names[name[0]] + (1 if "#" in name else 0) + 12 * (int(name[-1]) - 4)
    return 440.0 * 2 ** (semitone / 12)


def envelope(i, count, attack, release):
    t = i / RATE
    end = count / RATE
    level = min(1.0, t / attack) if attack > 0 else 1.0
    return level * min(1.0, max(0.0, (end - t) / release)) if release > 0 else level


def tone(freq, seconds, shape="sine", attack=0.005, release=0.05, amplitude=1.0):
    count = int(seconds * RATE)
    out = []
    for i in range(count):
        phase = (freq * i / RATE) % 1.0
        if shape == "sine":
            value = math.sin(2 * math.pi * phase)
        elif shape == "triangle":
            value = 4 * abs(phase - 0.5) - 1
        else:  # soft square: a few odd harmonics
            value = sum(math.sin(2 * math.pi * k * phase) / k for k in (1, 3, 5)) * 0.8
        out.append(amplitude * value * envelope(i, count, attack, release))
    return out


def noise(seconds, seed, decay):
    rng = random.Random(seed)
    count = int(seconds * RATE)
    return [rng.uniform(-1, 1) * math.exp(-i / RATE / decay) for i in range(count)]


def lowpass(samples, amount):
    out, last = [], 0.0
    for s in samples:
        last += amount * (s - last)
        out.append(last)
    return out


def mix(*tracks):
    length = max(len(t) for t in tracks)
    return [sum(t[i] for t in tracks if i < len(t)) for i in range(length)]


def place(track, samples, start, wrap=False):
    """Adds samples into the track from a start frame; with wrap, tails continue at the track's start (seamless loops)."""
    for i, s in enumerate(samples):
        j = start + i
        if wrap:
            j %= len(track)
        elif j >= len(track):
            track.extend([0.0] * (j - len(track) + 1))
        track[j] += s


def normalise(samples, peak):
    top = max(abs(s) for s in samples) or 1.0
    return [s * peak / top for s in samples]


def write_wav(path, samples):
    with wave.open(path, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(b"".join(struct.pack("<h", max(-32767, min(32767, int(s * 32767)))) for s in samples))


def write_ogg(path, samples, quality):
    if shutil.which("oggenc") is None:
        sys.exit("oggenc not found: install the Debian package vorbis-tools")
    with tempfile.TemporaryDirectory() as folder:
        source = os.path.join(folder, "source.wav")
        write_wav(source, samples)
        subprocess.run(["oggenc", "-Q", "-q", str(quality), "-o", path, source], check=True)


def click():
    blip = tone(2400, 0.03, attack=0.0005, release=0.025, amplitude=0.6)
    return normalise(mix(blip, [s * 0.3 for s in noise(0.01, 1, 0.002)]), 0.7)


def hit_light():
    body = [s * math.exp(-i / RATE / 0.04) for i, s in enumerate(tone(180, 0.15, attack=0.001, release=0.05))]
    return normalise(mix(body, lowpass(noise(0.12, 2, 0.03), 0.3)), 0.8)


def hit_heavy():
    count = int(0.35 * RATE)
    # A falling thump: the pitch drops from 120 Hz to 45 Hz.
    phase, thump = 0.0, []
    for i in range(count):
        freq = 45 + 75 * math.exp(-i / RATE / 0.05)
        phase += freq / RATE
        thump.append(math.sin(2 * math.pi * phase) * math.exp(-i / RATE / 0.12))
    return normalise(mix(thump, lowpass(noise(0.2, 3, 0.05), 0.15)), 0.9)


def swish(seed):
    """A short rising whoosh of filtered noise: a mob's swing."""
    count = int(0.22 * RATE)
    rng = random.Random(seed)
    out, last = [], 0.0
    for i in range(count):
        amount = 0.05 + 0.4 * i / count
        last += amount * (rng.uniform(-1, 1) - last)
        out.append(last * math.sin(math.pi * i / count))
    return normalise(out, 0.6)


def mob_damage():
    body = [s * math.exp(-i / RATE / 0.05) for i, s in enumerate(tone(240, 0.14, "triangle", attack=0.001, release=0.04))]
    return normalise(mix(body, lowpass(noise(0.08, 5, 0.02), 0.4)), 0.7)


def mob_death():
    count = int(0.5 * RATE)
    phase, groan = 0.0, []
    for i in range(count):
        freq = 220 - 140 * i / count
        phase += freq / RATE
        groan.append((sum(math.sin(2 * math.pi * k * phase) / k for k in (1, 2, 3))) * math.exp(-i / RATE / 0.25))
    return normalise(mix(groan, lowpass(noise(0.3, 6, 0.1), 0.1)), 0.75)


def fence_damage():
    """A wooden knock: two damped low partials and a splintery click."""
    knock = mix(*[[s * math.exp(-i / RATE / d) for i, s in enumerate(tone(f, 0.25, attack=0.0005, release=0.05, amplitude=a))]
                  for f, d, a in ((150, 0.06, 1.0), (410, 0.03, 0.5))])
    return normalise(mix(knock, lowpass(noise(0.05, 7, 0.01), 0.6)), 0.85)


def hero_shot():
    """A hero's shot: a sharp crack of bright noise over a pitch falling from 900 to 260 Hz."""
    count = int(0.16 * RATE)
    phase, zap = 0.0, []
    for i in range(count):
        freq = 260 + 640 * math.exp(-i / RATE / 0.03)
        phase += freq / RATE
        zap.append(math.sin(2 * math.pi * phase) * math.exp(-i / RATE / 0.05))
    crack = [s * 0.8 for s in lowpass(noise(0.06, 8, 0.012), 0.7)]
    return normalise(mix(zap, crack), 0.7)


def fanfare():
    track = [0.0]
    beat = 0.16
    melody = [("C5", 1), ("E5", 1), ("G5", 1), ("C6", 3), ("G5", 1), ("C6", 4)]
    at = 0
    for name, beats in melody:
        place(track, tone(note(name), beats * beat + 0.1, "square", 0.01, 0.12, 0.5), int(at * beat * RATE))
        place(track, tone(note(name) / 2, beats * beat + 0.1, "triangle", 0.01, 0.12, 0.3), int(at * beat * RATE))
        at += beats
    return normalise(track, 0.8)


def music_loop():
    """Eight bars at 112 beats a minute over A minor, F, C and G; exactly loop-length, tails wrapped to the start."""
    beat = 60 / 112
    bars = 8
    track = [0.0] * int(round(bars * 4 * beat * RATE))
    chords = [("A2", ["A3", "C4", "E4"]), ("F2", ["F3", "A3", "C4"]), ("C3", ["C4", "E4", "G4"]), ("G2", ["G3", "B3", "D4"])]
    for bar in range(bars):
        bass, arpeggio = chords[bar % len(chords)]
        start = bar * 4 * beat
        for b in range(4):
            place(track, tone(note(bass), beat * 0.9, "triangle", 0.01, 0.2, 0.45), int((start + b * beat) * RATE), wrap=True)
        for step in range(8):
            name = arpeggio[step % 3] if step != 7 else arpeggio[1]
            freq = note(name) * (2 if step >= 4 else 1)
            place(track, tone(freq, beat * 0.6, "sine", 0.005, 0.25, 0.22), int((start + step * beat / 2) * RATE), wrap=True)
    return normalise(track, 0.7)


def main():
    os.makedirs(SOUNDS, exist_ok=True)
    write_wav(os.path.join(SOUNDS, "ui_click.wav"), click())
    write_wav(os.path.join(SOUNDS, "hit_light.wav"), hit_light())
    write_wav(os.path.join(SOUNDS, "hit_heavy.wav"), hit_heavy())
    write_wav(os.path.join(SOUNDS, "mob_attack.wav"), swish(4))
    write_wav(os.path.join(SOUNDS, "mob_damage.wav"), mob_damage())
    write_wav(os.path.join(SOUNDS, "mob_death.wav"), mob_death())
    write_wav(os.path.join(SOUNDS, "fence_damage.wav"), fence_damage())
    write_wav(os.path.join(SOUNDS, "hero_shot.wav"), hero_shot())
    write_ogg(os.path.join(SOUNDS, "fanfare.ogg"), fanfare(), 4)
    write_ogg(os.path.join(SOUNDS, "music_loop.ogg"), music_loop(), 3)
    os.makedirs(FIXTURES, exist_ok=True)
    write_ogg(os.path.join(FIXTURES, "tone440.ogg"), tone(440, 0.25, attack=0, release=0, amplitude=0.5), 2)
    import mission_sounds  # pylint: disable=import-outside-toplevel
    mission_sounds.main()
    import meta_sounds  # pylint: disable=import-outside-toplevel
    meta_sounds.main()


if __name__ == "__main__":
    main()
