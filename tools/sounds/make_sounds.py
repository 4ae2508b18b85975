#!/usr/bin/env python3
"""Synthesise Wordspan's sound cues (pop, correct, complete, invalid, click) as WAV files.

Standard library only; output is deterministic (fixed noise seed, no clocks),
so running the script twice writes byte-identical files.
Usage: python3 tools/sounds/make_sounds.py
"""
import math
import os
import random
import struct
import wave

RATE = 44100
PEAK_DBFS = -3.0
OUT_DIR = os.path.join(os.path.dirname(os.path.abspath(__file__)),
                       "..", "..", "src", "Wordspan", "Resources", "Sounds")
TAU = 2 * math.pi


def note(name):
    """Equal-tempered frequency of a note such as 'E5' or 'G#5' (A4 = 440 Hz)."""
    steps = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semis = steps[name[0]] + name.count("#") + 12 * (int(name[-1]) - 4)
    return 440.0 * 2 ** (semis / 12)


def silence(seconds):
    return [0.0] * int(round(seconds * RATE))


def add(buf, start, samples):
    """Mix samples into buf from start (seconds) on."""
    offset = int(round(start * RATE))
    for i, s in enumerate(samples):
        if offset + i < len(buf):
            buf[offset + i] += s


def bell(freq, seconds, decay, attack=0.003, partials=((1, 1.0, 1.0), (2, 0.22, 2.5), (3, 0.07, 4.0))):
    """A soft bell-like tone: a sine plus quiet harmonics.

    Each partial is (multiple, level, decay speed-up): upper harmonics die away
    faster than the fundamental, as on a real struck bar, so the note starts
    bright and mellows.
    """
    out = []
    for i in range(int(seconds * RATE)):
        t = i / RATE
        env = min(1.0, t / attack)  # short linear attack: soft but not mushy
        s = sum(level * math.exp(-t * speed / decay) * math.sin(TAU * freq * mult * t)
                for mult, level, speed in partials)
        out.append(env * s)
    return out


def dc_block(buf, r=0.995):
    """One-pole high-pass (about 35 Hz) removing any DC offset."""
    out, prev_x, prev_y = [], 0.0, 0.0
    for x in buf:
        prev_y = x - prev_x + r * prev_y
        prev_x = x
        out.append(prev_y)
    return out


def fade(buf, fade_in, fade_out):
    """Raised-cosine fades at both ends, so files start and end on silence."""
    n_in, n_out = int(fade_in * RATE), int(fade_out * RATE)
    for i in range(n_in):
        buf[i] *= 0.5 - 0.5 * math.cos(math.pi * i / n_in)
    for i in range(n_out):
        buf[-1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / n_out)
    buf[-1] = 0.0
    return buf


def write(name, buf, fade_in, fade_out):
    """DC-block, fade, normalise to PEAK_DBFS and write 16-bit mono PCM."""
    buf = fade(dc_block(buf), fade_in, fade_out)
    gain = 10 ** (PEAK_DBFS / 20) / max(abs(s) for s in buf)
    frames = b"".join(struct.pack("<h", int(round(s * gain * 32767))) for s in buf)
    with wave.open(os.path.join(OUT_DIR, name + ".wav"), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(frames)


def make_pop():
    """Tile set down: a warm wooden 'tock', 100 ms.

    A sine whose pitch falls quickly from 900 Hz to 300 Hz gives the hollow,
    knocked-wood body; a 1.5 ms attack and 22 ms exponential decay keep it short
    enough to repeat often. A 2 ms burst of low-passed noise adds the contact
    click without harsh highs.
    """
    rng = random.Random(1234)
    buf, phase, lp = [], 0.0, 0.0
    for i in range(int(0.100 * RATE)):
        t = i / RATE
        freq = 300 + 600 * math.exp(-t / 0.010)
        phase += TAU * freq / RATE
        body = min(1.0, t / 0.0015) * math.exp(-t / 0.022) * math.sin(phase)
        lp += 0.25 * (rng.uniform(-1, 1) - lp)  # one-pole low-pass, ~2 kHz
        click = 0.35 * math.exp(-t / 0.002) * lp
        buf.append(body + click)
    write("pop", buf, fade_in=0.002, fade_out=0.015)


def make_correct():
    """Word accepted: rising E major arpeggio E5-G#5-B5, 450 ms.

    Notes start 70 ms apart and ring on under the next one, so the three blend
    into a chord; the top note decays slowest, leaving the chime on a bright B.
    """
    buf = silence(0.450)
    for k, (name, decay) in enumerate((("E5", 0.10), ("G#5", 0.11), ("B5", 0.16))):
        add(buf, 0.070 * k, bell(note(name), 0.45, decay))
    write("correct", buf, fade_in=0.002, fade_out=0.060)


def shimmer_tone(freq, seconds, level):
    """A held note as a pair of sines detuned by +/-2 cents (slow beating) with
    a 5.5 Hz vibrato of about 4 cents that eases in, plus a quiet octave."""
    out, p1, p2 = [], 0.0, 0.0
    detune = 2 ** (2 / 1200)
    for i in range(int(seconds * RATE)):
        t = i / RATE
        vib = 1 + 0.0023 * min(1.0, t / 0.3) * math.sin(TAU * 5.5 * t)
        p1 += TAU * freq * detune * vib / RATE
        p2 += TAU * freq / detune * vib / RATE
        env = min(1.0, t / 0.015) * math.exp(-t / 0.45)
        s = math.sin(p1) + math.sin(p2) + 0.15 * math.exp(-t / 0.2) * math.sin(2 * p1)
        out.append(level * env * s)
    return out


def make_complete():
    """Level complete: C major arpeggio C5-E5-G5-C6, then a held shimmering
    C major chord (with a low C4 for warmth) that fades out smoothly, 1.3 s."""
    buf = silence(1.300)
    for k, name in enumerate(("C5", "E5", "G5", "C6")):
        add(buf, 0.100 * k, bell(note(name), 0.6, 0.14))
    chord_at = 0.400
    for name, level in (("C4", 0.35), ("C5", 0.4), ("E5", 0.35), ("G5", 0.35), ("C6", 0.3)):
        add(buf, chord_at, shimmer_tone(note(name), 1.300 - chord_at, level))
    write("complete", buf, fade_in=0.003, fade_out=0.350)


def make_invalid():
    """Not a word: a soft falling minor third A4-F#4, 280 ms, muted and low.

    Two rounded tones with no bright partials, the second under the first: it
    says "not that" without the sting of a buzzer, so it can be heard often.
    """
    buf = silence(0.280)
    muted = ((1, 1.0, 1.0), (2, 0.08, 3.0))
    add(buf, 0.0, bell(note("A4"), 0.16, 0.06, attack=0.008, partials=muted))
    add(buf, 0.095, bell(note("F#4"), 0.185, 0.08, attack=0.008, partials=muted))
    write("invalid", buf, fade_in=0.004, fade_out=0.060)


def make_click():
    """A button or power-up pressed: a dry, high tick, 35 ms.

    A short sine at 1.8 kHz with a 5 ms decay and a breath of noise: quieter
    in character than the tile's pop, so the two never blur together.
    """
    rng = random.Random(99)
    buf, lp = [], 0.0
    for i in range(int(0.035 * RATE)):
        t = i / RATE
        lp += 0.4 * (rng.uniform(-1, 1) - lp)
        buf.append(min(1.0, t / 0.0005) * math.exp(-t / 0.005) * (math.sin(TAU * 1800 * t) + 0.2 * lp))
    write("click", buf, fade_in=0.0005, fade_out=0.010)


if __name__ == "__main__":
    os.makedirs(OUT_DIR, exist_ok=True)
    make_pop()
    make_correct()
    make_complete()
    make_invalid()
    make_click()
