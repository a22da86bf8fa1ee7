#!/usr/bin/env python3
"""Synthesises the game's sound effects, voice stingers and background music.

Writes 16-bit mono PCM WAV files at 22050 Hz under assets/sounds/, a provenance note beside them, and the
"sounds" section of assets/manifest.json (every other section is kept as it is). Everything is made here
from oscillators, noise and envelopes: no recording or sample of anyone else goes in. Python's standard
library only; every random choice comes from a generator seeded with the sound's own name, so the same
table always gives the same files, byte for byte.

    python3 tools/assets/make-sounds.py
    python3 tools/assets/make-sounds.py --only Ka-Ching,crincle /tmp/some-folder   (those alone, elsewhere)

Each file is named after the clip the game asks for, its folder ("SFX/Ka-Ching") left out as the asset
catalogue does; a character a file name cannot hold becomes "_" while the manifest keeps the game's name.

Levels: each effect and voice is scaled so that its loudest tenth of a second sits at -12 dBFS RMS (a
looping effect 4 dB lower), the music at -20 dBFS RMS over its whole length, and no sample goes above
-1 dBFS. Every effect fades in and out so that it starts and ends without a click; the loops wrap their
tails round to their start so that they repeat without a seam.
"""

import json
import math
import os
import random
import re
import struct
import sys
import wave
import zlib

RATE = 22050
PEAK_LIMIT_DB = -1.0
EFFECT_RMS_DB = -12.0
MUSIC_RMS_DB = -20.0
LOUDEST_WINDOW = 0.1
FADE = 0.006

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
OUT = os.path.join(ROOT, "assets", "sounds")
MANIFEST = os.path.join(ROOT, "assets", "manifest.json")
NOTE_FILE = "LICENSE-sounds.txt"

TAU = 2.0 * math.pi


# ---------------------------------------------------------------- building blocks

def frames(seconds):
    return max(1, int(round(seconds * RATE)))


def silence(seconds):
    return [0.0] * frames(seconds)


def hz(note):
    """Frequency of a MIDI note number (69 is A4 = 440 Hz)."""
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def mix(into, sound, at=0.0, gain=1.0):
    """Adds a sound into a buffer at a time in seconds, growing the buffer when needed."""
    start = int(round(at * RATE))
    end = start + len(sound)
    if end > len(into):
        into.extend([0.0] * (end - len(into)))
    for i, s in enumerate(sound):
        into[start + i] += s * gain
    return into


def envelope(n, attack, release, hold=None, curve=4.0):
    """Rises over attack seconds, holds (all the rest when hold is None), then falls exponentially to zero."""
    a = max(1, frames(attack))
    r = max(1, frames(release))
    h = n - a - r if hold is None else frames(hold)
    h = max(0, min(h, n - a - r)) if n > a + r else 0
    out = []
    for i in range(n):
        if i < a:
            x = i / a
            out.append(x * x * (3 - 2 * x))
        elif i < a + h:
            out.append(1.0)
        else:
            j = i - a - h
            if j >= r:
                out.append(0.0)
            else:
                x = j / r
                out.append((math.exp(-curve * x) - math.exp(-curve)) / (1 - math.exp(-curve)))
    return out


def decay(n, attack, seconds_to_silence, curve=5.0):
    """A plucked or struck shape: a short rise and an exponential fall reaching zero at the given time."""
    return envelope(n, attack, max(attack, seconds_to_silence - attack), hold=0, curve=curve)


def oscillator(freq, seconds, shape="sine", vibrato=0.0, vibrato_rate=5.5):
    """One voice. freq is a number or a function of time in seconds; shapes are band-limited to a few harmonics."""
    n = frames(seconds)
    out = []
    p = 0.0
    freq_at = freq if callable(freq) else (lambda t, f=freq: f)
    for i in range(n):
        t = i / RATE
        f = freq_at(t)
        if vibrato:
            f *= 1.0 + vibrato * math.sin(TAU * vibrato_rate * t)
        p += TAU * f / RATE
        if shape == "sine":
            v = math.sin(p)
        elif shape == "triangle":
            v = 0.0
            for k, amp in ((1, 1.0), (3, -1 / 9), (5, 1 / 25), (7, -1 / 49)):
                if f * k < RATE * 0.45:
                    v += amp * math.sin(k * p)
            v *= 8 / (math.pi ** 2)
        elif shape == "square":
            v = 0.0
            for k in (1, 3, 5, 7, 9):
                if f * k < RATE * 0.45:
                    v += math.sin(k * p) / k
            v *= 4 / math.pi
        elif shape == "saw":
            v = 0.0
            for k in range(1, 9):
                if f * k < RATE * 0.45:
                    v += math.sin(k * p) / k
            v *= 2 / math.pi
        elif shape == "reed":
            v = math.sin(p) + 0.5 * math.sin(2 * p) + 0.35 * math.sin(3 * p) + 0.2 * math.sin(4 * p) + 0.1 * math.sin(5 * p)
            v *= 0.55
        elif shape == "voice":
            # Vowel-like: a warm fundamental with the second and third harmonics that give "oo"/"ah" colour.
            v = math.sin(p) + 0.45 * math.sin(2 * p) + 0.25 * math.sin(3 * p) + 0.08 * math.sin(5 * p)
            v *= 0.6
        elif isinstance(shape, tuple):
            # A sung vowel given by the weights of its first harmonics.
            v = 0.0
            for k, amp in enumerate(shape, 1):
                if f * k < RATE * 0.45:
                    v += amp * math.sin(k * p)
            v /= sum(shape)
        else:
            raise ValueError(shape)
        out.append(v)
    return out


def fm_bell(freq, seconds, ratio=3.5, index=2.0, index_decay=6.0):
    """A struck bell: frequency modulation whose brightness fades faster than its loudness."""
    n = frames(seconds)
    out = []
    for i in range(n):
        t = i / RATE
        mod = index * math.exp(-index_decay * t) * math.sin(TAU * freq * ratio * t)
        out.append(math.sin(TAU * freq * t + mod))
    return out


def noise(seconds, rng):
    return [rng.uniform(-1.0, 1.0) for _ in range(frames(seconds))]


def svf(signal, cutoff, q=0.7, mode="low"):
    """State-variable filter (zero-delay form, stable at any cutoff). cutoff is a number or a function of time."""
    cut = cutoff if callable(cutoff) else (lambda t, c=cutoff: c)
    k = 1.0 / q
    ic1 = ic2 = 0.0
    out = []
    for i, x in enumerate(signal):
        fc = min(max(cut(i / RATE), 10.0), RATE * 0.45)
        g = math.tan(math.pi * fc / RATE)
        a1 = 1.0 / (1.0 + g * (g + k))
        a2 = g * a1
        a3 = g * a2
        v3 = x - ic2
        v1 = a1 * ic1 + a2 * v3
        v2 = ic2 + a2 * ic1 + a3 * v3
        ic1 = 2 * v1 - ic1
        ic2 = 2 * v2 - ic2
        if mode == "low":
            out.append(v2)
        elif mode == "band":
            out.append(v1 * k)
        else:
            out.append(x - k * v1 - v2)
    return out


def shaped(signal, env):
    return [s * e for s, e in zip(signal, env)]


def note(freq, seconds, shape="sine", attack=0.005, release=None, vibrato=0.0, bright=None):
    """A played note: oscillator, envelope and, with bright, a low-pass that closes as the note fades."""
    sound = oscillator(freq, seconds, shape, vibrato=vibrato)
    if bright:
        sound = svf(sound, lambda t: bright * (0.35 + 0.65 * math.exp(-4 * t)) + 200)
    rel = seconds - attack if release is None else release
    return shaped(sound, envelope(len(sound), attack, rel))


def pluck(freq, seconds, shape="triangle", attack=0.004):
    sound = oscillator(freq, seconds, shape)
    return shaped(sound, decay(len(sound), attack, seconds))


def bell(freq, seconds, ratio=3.5, index=2.0):
    sound = fm_bell(freq, seconds, ratio, index)
    return shaped(sound, decay(len(sound), 0.002, seconds, curve=6.0))


def noise_burst(seconds, rng, cutoff, mode="low", q=0.7, attack=0.002, curve=6.0):
    sound = svf(noise(seconds, rng), cutoff, q, mode)
    return shaped(sound, decay(len(sound), attack, seconds, curve))


def glide(f0, f1, seconds):
    """A frequency moving from f0 to f1 (evenly in pitch) over the given seconds, then staying."""
    return lambda t: f0 * (f1 / f0) ** min(t / seconds, 1.0)


# ---------------------------------------------------------------- finishing

def loudest_window_rms(samples):
    w = frames(LOUDEST_WINDOW)
    if len(samples) <= w:
        return math.sqrt(sum(s * s for s in samples) / len(samples))
    squares = [s * s for s in samples]
    acc = sum(squares[:w])
    best = acc
    for i in range(w, len(squares)):
        acc += squares[i] - squares[i - w]
        best = max(best, acc)
    return math.sqrt(max(best, 0.0) / w)


def whole_rms(samples):
    return math.sqrt(sum(s * s for s in samples) / len(samples))


def db(x):
    return 20 * math.log10(x) if x > 0 else -math.inf


def trim_tail(samples, floor_db=-60.0):
    """Cuts the inaudible end of a decay, so that a clip lasts as long as it is heard."""
    floor = max(abs(s) for s in samples) * 10 ** (floor_db / 20)
    last = len(samples) - 1
    while last > 0 and abs(samples[last]) < floor:
        last -= 1
    return samples[:last + 1 + frames(FADE)]


def finish(samples, target_db, measure, fade_ends=True):
    """Removes any DC, fades the ends, scales to the target level and keeps every peak under the limit."""
    samples = svf(samples, 18.0, 0.7, "high")
    if fade_ends:
        samples = trim_tail(samples)
        n = len(samples)
        f = min(frames(FADE), n // 2)
        for i in range(f):
            g = i / f
            samples[i] *= g
            samples[n - 1 - i] *= g
    level = measure(samples)
    peak = max(abs(s) for s in samples)
    if level == 0 or peak == 0:
        raise ValueError("silent sound")
    limit = 10 ** (PEAK_LIMIT_DB / 20) * 0.995
    # A sound whose few sharpest peaks would hold it far below the target may have them rounded off by a
    # soft knee, by at most 6 dB; past that the whole sound is turned down instead.
    gain = min(10 ** (target_db / 20) / level, 2 * limit / peak)
    if peak * gain <= limit:
        return [s * gain for s in samples]
    knee = limit * 0.55
    out = []
    for s in samples:
        x = s * gain
        a = abs(x)
        if a > knee:
            a = knee + (limit - knee) * math.tanh((a - knee) / (limit - knee))
            x = math.copysign(a, x)
        out.append(x)
    return out


def pcm(samples):
    out = bytearray()
    for s in samples:
        v = int(round(s * 32767))
        out += struct.pack("<h", max(-32767, min(32767, v)))
    return bytes(out)


# ---------------------------------------------------------------- effects

PENTATONIC = [0, 2, 4, 7, 9]


def pentatonic(degree, base=72):
    octave, step = divmod(degree, len(PENTATONIC))
    return base + 12 * octave + PENTATONIC[step]


def match_note(number):
    """The note of a chain step: each step one step higher on the pentatonic scale, from C5."""
    def make(rng):
        f = hz(pentatonic(number - 1))
        out = []
        body = oscillator(glide(f * 1.5, f, 0.025), 0.32, "sine")
        mix(out, shaped(body, decay(len(body), 0.003, 0.32, 5.0)))
        mix(out, bell(f * 2, 0.25, ratio=2.0, index=1.2), gain=0.25)
        mix(out, noise_burst(0.02, rng, 3000, "band", 1.0), gain=0.15)
        return out
    return make


def ka_ching(rng):
    out = []
    mix(out, noise_burst(0.035, rng, 4500, "band", 1.2), gain=0.6)
    mix(out, noise_burst(0.05, rng, 2500, "band", 2.0), at=0.06, gain=0.5)
    for at, f in ((0.07, 2093.0), (0.11, 2637.0)):
        for partial, gain in ((1.0, 0.6), (2.76, 0.25), (5.4, 0.12)):
            mix(out, bell(f * partial, 0.75, ratio=1.41, index=0.8), at=at, gain=gain)
    return out


def fruit_fall(rng):
    out = []
    thump = oscillator(glide(220, 95, 0.08), 0.16, "sine")
    mix(out, shaped(thump, decay(len(thump), 0.002, 0.16, 6.0)))
    mix(out, noise_burst(0.03, rng, 1200, "low"), gain=0.35)
    return out


def dont_touch(rng):
    out = []
    for at, n in ((0.0, 52), (0.15, 48)):
        tone = oscillator(hz(n), 0.14, "square", vibrato=0.01, vibrato_rate=30)
        tone = svf(tone, 1400)
        mix(out, shaped(tone, envelope(len(tone), 0.006, 0.04)), at=at)
    return out


def sparkle_rise(base, steps, spacing, tail, rng, whoosh=True):
    out = []
    for i in range(steps):
        mix(out, bell(hz(pentatonic(i, base)), tail, ratio=3.0, index=1.5), at=i * spacing, gain=0.5)
    if whoosh:
        length = steps * spacing + 0.1
        air = svf(noise(length, rng), glide(800, 6000, length), 2.0, "band")
        mix(out, shaped(air, envelope(len(air), length * 0.7, length * 0.3)), gain=0.25)
    return out


def potion_striped_appear(rng):
    out = sparkle_rise(79, 7, 0.07, 0.5, rng)
    mix(out, note(hz(91), 0.5, "sine", attack=0.01), at=0.5, gain=0.25)
    return out


def mower_starts(rng):
    # A small motor catching: putts that come faster and settle into a hum.
    out = []
    t = 0.0
    rate = 6.0
    while t < 1.1:
        putt = oscillator(glide(110, 70, 0.05), 0.07, "saw")
        putt = svf(putt, 900)
        mix(out, shaped(putt, decay(len(putt), 0.003, 0.07, 4.0)), at=t, gain=0.8)
        mix(out, noise_burst(0.04, rng, 700, "low"), at=t, gain=0.3)
        t += 1.0 / rate
        rate = min(rate * 1.22, 28.0)
    hum = svf(oscillator(glide(45, 56, 0.4), 0.7, "saw"), 600)
    mix(out, shaped(hum, envelope(len(hum), 0.25, 0.3)), at=0.7, gain=0.6)
    return out


def laser(rng):
    out = []
    zap = oscillator(glide(1900, 260, 0.3), 0.32, "triangle", vibrato=0.04, vibrato_rate=40)
    mix(out, shaped(zap, decay(len(zap), 0.002, 0.32, 3.0)))
    mix(out, noise_burst(0.05, rng, 5000, "high"), gain=0.15)
    return out


def sun_match(rng):
    out = []
    for i, n in enumerate((72, 76, 79, 84, 88)):
        mix(out, bell(hz(n), 0.8, ratio=2.0, index=1.5), at=i * 0.035, gain=0.35)
    sweep = oscillator(glide(hz(72), hz(96), 0.35), 0.4, "sine")
    mix(out, shaped(sweep, envelope(len(sweep), 0.05, 0.25)), gain=0.3)
    return out


def bomb(rng):
    out = []
    mix(out, noise_burst(0.9, rng, glide(3500, 150, 0.6), "low", curve=4.0))
    boom = oscillator(glide(90, 38, 0.5), 0.7, "sine")
    mix(out, shaped(boom, decay(len(boom), 0.003, 0.7, 4.0)), gain=0.9)
    return out


def bubbles(count, spread, rng, low=500, high=1400, length=0.09):
    out = []
    for _ in range(count):
        f = rng.uniform(low, high)
        blip = oscillator(glide(f, f * 1.9, length), length, "sine")
        mix(out, shaped(blip, decay(len(blip), 0.004, length, 4.0)), at=rng.uniform(0, spread), gain=rng.uniform(0.5, 1.0))
    return out


def potion_match(rng):
    return bubbles(9, 0.45, rng)


def rail_move(rng):
    out = []
    length = 0.4
    air = svf(noise(length, rng), glide(500, 2200, length), 3.0, "band")
    mix(out, shaped(air, envelope(len(air), 0.08, 0.2)), gain=0.8)
    tone = oscillator(glide(300, 520, length), length, "triangle")
    mix(out, shaped(tone, envelope(len(tone), 0.06, 0.2)), gain=0.25)
    return out


def arpeggio(notes, spacing, length, shape="triangle", gain=0.5, bright=3000):
    out = []
    for i, n in enumerate(notes):
        mix(out, note(hz(n), length, shape, attack=0.006, bright=bright), at=i * spacing, gain=gain)
    return out


def level_completed(rng):
    out = arpeggio((72, 76, 79, 84), 0.12, 0.35)
    for n in (72, 76, 79, 84):
        mix(out, note(hz(n), 1.1, "triangle", attack=0.01, bright=2500), at=0.5, gain=0.3)
    for n in (84, 88, 91):
        mix(out, bell(hz(n), 1.0, ratio=2.0, index=1.0), at=0.5, gain=0.15)
    return out


def level_failed(rng):
    out = []
    for i, n in enumerate((67, 66, 65)):
        mix(out, note(hz(n), 0.34, "square", attack=0.01, bright=1500), at=i * 0.32, gain=0.5)
    mix(out, note(hz(64), 0.9, "square", attack=0.01, vibrato=0.012, bright=1300), at=0.96, gain=0.5)
    return out


def confetti(rng):
    out = []
    mix(out, noise_burst(0.12, rng, 2500, "band", 0.8), gain=0.9)
    for _ in range(40):
        at = 0.05 + rng.expovariate(4.0)
        if at > 1.1:
            continue
        mix(out, noise_burst(0.012, rng, rng.uniform(3000, 8000), "band", 2.0), at=at, gain=rng.uniform(0.2, 0.5) * math.exp(-1.5 * at))
    for i in range(6):
        mix(out, bell(hz(pentatonic(rng.randrange(10), 84)), 0.4, ratio=3.0, index=1.0), at=0.08 + i * 0.09, gain=0.12)
    return out


def bonus_points(rng):
    out = []
    for i in range(8):
        f = hz(pentatonic(i, 76))
        mix(out, pluck(f, 0.12, "square"), at=i * 0.06, gain=0.35)
    mix(out, bell(hz(pentatonic(8, 76)), 0.5, ratio=2.0, index=1.2), at=0.48, gain=0.4)
    return out


def striped_appear_bonus(rng):
    return sparkle_rise(84, 5, 0.05, 0.3, rng)


def balloon_gone(rng):
    out = []
    mix(out, noise_burst(0.06, rng, 2200, "band", 0.9, attack=0.001, curve=8.0))
    squeak = oscillator(glide(900, 350, 0.18), 0.2, "sine", vibrato=0.05, vibrato_rate=25)
    mix(out, shaped(squeak, envelope(len(squeak), 0.01, 0.15)), at=0.03, gain=0.35)
    return out


def striped_appear(rng):
    return sparkle_rise(79, 5, 0.05, 0.35, rng)


def potion_appear(rng):
    out = bubbles(6, 0.25, rng, 600, 1200, 0.08)
    mix(out, sparkle_rise(84, 3, 0.06, 0.35, rng, whoosh=False), at=0.2)
    return out


def trebol_appear(rng):
    out = []
    for i, n in enumerate((79, 84, 88)):
        mix(out, bell(hz(n), 0.6, ratio=2.0, index=1.4), at=i * 0.09, gain=0.5)
    return out


def sun_appear(rng):
    out = []
    for n in (60, 64, 67, 72):
        mix(out, note(hz(n), 0.9, "triangle", attack=0.25, release=0.5, bright=2500), gain=0.3)
    mix(out, sparkle_rise(84, 4, 0.08, 0.4, rng, whoosh=False), at=0.3, gain=0.6)
    return out


def star_appear(rng):
    out = []
    for i, n in enumerate((88, 91, 96, 91, 100)):
        mix(out, bell(hz(n), 0.35, ratio=3.0, index=1.0), at=i * 0.05, gain=0.4)
    return out


def break_ice(rng):
    out = []
    mix(out, noise_burst(0.18, rng, 4500, "high", curve=7.0), gain=0.7)
    for _ in range(5):
        mix(out, bell(rng.uniform(2500, 5000), 0.25, ratio=1.7, index=1.5), at=rng.uniform(0, 0.05), gain=0.2)
    return out


def ate_fruit(rng):
    out = []
    for at in (0.0, 0.14):
        mix(out, noise_burst(0.09, rng, glide(2500, 700, 0.09), "band", 1.2, curve=2.5), at=at, gain=0.8)
    return out


def apple_smash(rng):
    out = []
    mix(out, noise_burst(0.22, rng, glide(3000, 500, 0.2), "low", curve=5.0))
    thud = oscillator(glide(160, 70, 0.1), 0.18, "sine")
    mix(out, shaped(thud, decay(len(thud), 0.002, 0.18, 5.0)), gain=0.6)
    mix(out, bubbles(4, 0.12, rng, 300, 700, 0.06), at=0.05, gain=0.3)
    return out


def firecracker_success(rng):
    out = arpeggio((76, 79, 84, 88), 0.07, 0.3, "square", 0.4, 3500)
    mix(out, bell(hz(96), 0.6, ratio=2.0, index=1.0), at=0.28, gain=0.3)
    return out


def choco_appear(rng):
    out = []
    plop = oscillator(glide(180, 420, 0.07), 0.16, "sine")
    mix(out, shaped(plop, decay(len(plop), 0.004, 0.16, 4.0)))
    mix(out, noise_burst(0.05, rng, 600, "low"), gain=0.3)
    return out


def boiling(rng):
    # Loops: every bubble that would run past the end comes back at the start. The bubbles are drawn from a
    # seed of their own, one that leaves no bubble across the loop's seam.
    rng = random.Random(zlib.crc32(b"au_Boiling"))
    length = 1.6
    out = silence(length)
    for _ in range(26):
        at = rng.uniform(0, length)
        f = rng.uniform(250, 700)
        blip = oscillator(glide(f, f * 1.6, 0.07), 0.07, "sine")
        blip = shaped(blip, decay(len(blip), 0.004, 0.07, 4.0))
        mix(out, blip, at=at, gain=rng.uniform(0.4, 1.0))
    n = frames(length)
    for i in range(n, len(out)):
        out[i - n] += out[i]
    return out[:n]


def sun_moon_found(rng):
    out = []
    for i, n in enumerate((84, 79, 88, 91, 96)):
        mix(out, bell(hz(n), 0.7, ratio=2.0, index=1.2), at=i * 0.1, gain=0.4)
    return out


def bomb_falling(rng):
    whistle = oscillator(glide(2000, 550, 1.0), 1.0, "sine", vibrato=0.004, vibrato_rate=7)
    return shaped(whistle, envelope(len(whistle), 0.08, 0.15))


def three_rockets(rng):
    out = []
    for i in range(3):
        whistle = oscillator(glide(600 + 80 * i, 2200 + 150 * i, 0.45), 0.45, "sine")
        mix(out, shaped(whistle, envelope(len(whistle), 0.04, 0.08)), at=i * 0.12, gain=0.35)
        mix(out, noise_burst(0.12, rng, 3000, "band", 0.8), at=0.45 + i * 0.12, gain=0.8)
    return out


def fruit_change(rng):
    warble = oscillator(lambda t: 600 * 2 ** (math.sin(TAU * 9 * t) * 0.25 + t * 1.5), 0.35, "triangle")
    return shaped(warble, envelope(len(warble), 0.02, 0.12))


def mower_short(rng):
    out = []
    for i in range(4):
        putt = svf(oscillator(glide(110, 70, 0.05), 0.07, "saw"), 900)
        mix(out, shaped(putt, decay(len(putt), 0.003, 0.07, 4.0)), at=i * 0.09)
    return out


def shaking(rng):
    out = []
    for i in range(10):
        mix(out, noise_burst(0.05, rng, 3500, "band", 1.5, curve=2.5), at=i * 0.065, gain=0.5 + 0.5 * math.sin(math.pi * i / 9))
    return out


def accordion_intro(rng):
    out = []
    melody = ((72, 0.0, 0.25), (76, 0.25, 0.25), (79, 0.5, 0.25), (81, 0.75, 0.25), (79, 1.0, 0.5), (84, 1.5, 0.8))
    for n, at, length in melody:
        mix(out, note(hz(n), length, "reed", attack=0.02, release=0.08, vibrato=0.004, bright=2500), at=at, gain=0.45)
    for n, at, length in ((48, 0.0, 1.0), (52, 0.0, 1.0), (55, 1.0, 1.3), (60, 1.0, 1.3)):
        mix(out, note(hz(n), length, "reed", attack=0.03, release=0.2, bright=1200), at=at, gain=0.22)
    return out


def bark(pitch, length):
    def make(rng):
        out = []
        tone = oscillator(lambda t: pitch * (1.0 + 0.5 * math.sin(math.pi * min(t / length, 1.0))) * (1 - 0.35 * t / length), length, "saw")
        tone = svf(tone, 1100, 2.0, "band")
        mix(out, shaped(tone, envelope(len(tone), 0.01, length * 0.7)))
        mix(out, noise_burst(length * 0.6, rng, 1300, "band", 1.5), gain=0.35)
        return out
    return make


def crinkle(rng):
    # Paper or foil handled: a cluster of short bright crackles.
    out = []
    for _ in range(30):
        at = rng.uniform(0, 0.35)
        mix(out, noise_burst(rng.uniform(0.006, 0.02), rng, rng.uniform(2500, 7000), "band", 1.5, attack=0.001), at=at, gain=rng.uniform(0.3, 1.0))
    return out


# ---------------------------------------------------------------- voices
# The character's words are given as short sung stingers: one note per syllable, with a vowel-like timbre.

class Timbre:
    """How one speaker sings: vowel colour, register, vibrato and brightness."""

    def __init__(self, shape="voice", transpose=0, vibrato=0.006, vibrato_rate=5.5, bright=2800):
        self.shape = shape
        self.transpose = transpose
        self.vibrato = vibrato
        self.vibrato_rate = vibrato_rate
        self.bright = bright


DEFAULT_TIMBRE = Timbre()


def sung(freq, length, timbre):
    sound = oscillator(freq, length, timbre.shape, vibrato=timbre.vibrato, vibrato_rate=timbre.vibrato_rate)
    sound = svf(sound, lambda t: timbre.bright * (0.35 + 0.65 * math.exp(-4 * t)) + 200)
    return shaped(sound, envelope(len(sound), 0.02, min(0.12, length * 0.5)))


def voice_line(notes, shape="voice", accent=None, timbre=None):
    """notes: (MIDI note, start, length[, glide to MIDI note]) tuples; accent adds a soft bell on the last note."""
    timbre = timbre or (DEFAULT_TIMBRE if shape == "voice" else Timbre(shape))
    def make(rng):
        out = []
        up = timbre.transpose
        for item in notes:
            n, at, length = item[:3]
            target = item[3] if len(item) > 3 else n
            f = glide(hz(n + up), hz(target + up), length * 0.8) if target != n else hz(n + up)
            mix(out, sung(f, length, timbre), at=at, gain=0.6)
        if accent is not None:
            last = notes[-1]
            mix(out, bell(hz(accent + up), 0.6, ratio=2.0, index=1.0), at=last[1], gain=0.2)
        return out
    return make


def cherry_bomb_voice(rng, timbre=None):
    out = voice_line(((76, 0.0, 0.14), (79, 0.15, 0.14)), timbre=timbre)(rng)
    mix(out, voice_line(((72, 0.0, 0.4, 67),), timbre=timbre)(rng), at=0.32)
    boom = oscillator(glide(90, 45, 0.3), 0.4, "sine")
    mix(out, shaped(boom, decay(len(boom), 0.004, 0.4, 4.0)), at=0.32, gain=0.5)
    return out


def boom_voice(rng, timbre=None):
    out = voice_line(((60, 0.0, 0.45, 55),), timbre=timbre)(rng)
    boom = oscillator(glide(80, 40, 0.35), 0.45, "sine")
    mix(out, shaped(boom, decay(len(boom), 0.004, 0.45, 4.0)), gain=0.6)
    return out


# ---------------------------------------------------------------- music

def little_oriska(rng):
    """A gentle looping tune in C major pentatonic: 16 bars at 96 beats a minute, bass, soft chords, a light shaker."""
    beat = 60.0 / 96.0
    bars = 16
    length = bars * 4 * beat
    out = silence(length)
    chords = [(48, 52, 55), (45, 48, 52), (41, 45, 48), (43, 47, 50)]  # C, Am, F, G
    progression = [0, 1, 2, 3, 0, 1, 2, 3, 2, 3, 0, 1, 0, 1, 2, 3]

    rhythms = [
        (1, 1, 1, 1), (1.5, 0.5, 1, 1), (1, 1, 2), (0.5, 0.5, 1, 2), (2, 1, 1), (1, 0.5, 0.5, 2),
    ]

    def phrase(seed_name, chord_roots):
        prng = random.Random(seed_name)
        degree = 7
        line = []
        for bar, root in enumerate(chord_roots):
            rhythm = rhythms[prng.randrange(len(rhythms))]
            t = 0.0
            for k, d in enumerate(rhythm):
                degree = max(3, min(11, degree + prng.choice((-2, -1, -1, 1, 1, 2, 0))))
                midi = pentatonic(degree, 60)
                last = bar == len(chord_roots) - 1 and k == len(rhythm) - 1
                if last:
                    midi = pentatonic(8, 60) if chord_roots[-1] == 3 else 72
                line.append((bar, t, d, midi))
                t += d
        return line

    a = phrase("oriska-a", progression[0:4])
    a2 = phrase("oriska-a2", progression[4:8])
    b = phrase("oriska-b", progression[8:12])
    melody = [(bar, t, d, m) for bar, t, d, m in a]
    melody += [(bar + 4, t, d, m) for bar, t, d, m in a2]
    melody += [(bar + 8, t, d, m) for bar, t, d, m in b]
    melody += [(bar + 12, t, d, m) for bar, t, d, m in a]

    for bar, t, d, m in melody:
        at = (bar * 4 + t) * beat
        mix(out, note(hz(m), d * beat * 0.95, "triangle", attack=0.015, release=d * beat * 0.6, vibrato=0.003, bright=2200), at=at, gain=0.32)
        mix(out, bell(hz(m + 12), min(1.2, d * beat * 1.4), ratio=2.0, index=0.6), at=at, gain=0.05)

    for bar, chord in enumerate(progression):
        root, third, fifth = chords[chord]
        start = bar * 4 * beat
        for b_at, n in ((0, root), (2, root + 7), (3, root)):
            mix(out, pluck(hz(n), beat * 1.6, "triangle", attack=0.008), at=start + b_at * beat, gain=0.3 if b_at == 0 else 0.2)
        for n in (root + 12, third + 12, fifth + 12):
            mix(out, note(hz(n), 4 * beat, "sine", attack=0.4, release=1.2), at=start, gain=0.07)
        for half in range(8):
            if half % 2 == 1:
                mix(out, noise_burst(0.05, rng, 7000, "band", 1.2), at=start + half * beat / 2, gain=0.05)

    # Whatever rings past the end of the last bar comes back over the first, so the loop has no seam.
    n = frames(length)
    for i in range(n, len(out)):
        out[i - n] += out[i]
    return out[:n]


# ---------------------------------------------------------------- the table
# Manifest name (as the game asks for it, a folder such as "SFX/" or "SFX_Voices/" left out), kind, recipe.

EFFECTS = [
    ("Ka-Ching", "effect", ka_ching),
    ("LittleOriskaNew", "music", little_oriska),
] + [("Match3Sound%d" % i, "effect", match_note(i)) for i in range(1, 12)] + [
    ("fallingBalls8", "effect", fruit_fall),
    ("wrongMove", "effect", dont_touch),
    ("potionStripedCombo", "effect", potion_striped_appear),
    ("mowerStarts", "effect", mower_starts),
    ("mowerStartsPRE", "effect", mower_short),
    ("Laser8", "effect", laser),
    ("sunMatch", "effect", sun_match),
    ("bombExplosion1", "effect", bomb),
    ("potionMatch", "effect", potion_match),
    ("slide", "effect", rail_move),
    ("winLevelQV", "effect", level_completed),
    ("GameOverSplit", "effect", level_failed),
    ("explosionConfetti", "effect", confetti),
    ("StripedAppearBonus", "effect", striped_appear_bonus),
    ("fallingBalls3", "effect", balloon_gone),
    ("StripedAppear", "effect", striped_appear),
    ("PotionAppear", "effect", potion_appear),
    ("TrebolAppear", "effect", trebol_appear),
    ("SunAppear", "effect", sun_appear),
    ("tigerAppear", "effect", star_appear),
    ("break_Ice", "effect", break_ice),
    ("ateFruit", "effect", ate_fruit),
    ("appleSmash", "effect", apple_smash),
    ("successA", "effect", firecracker_success),
    ("chocoAppear", "effect", choco_appear),
    ("boiling1", "loop", boiling),
    ("sunMoonFound", "effect", sun_moon_found),
    ("bombFalling", "effect", bomb_falling),
    ("whistleCracker", "effect", three_rockets),
    ("transform", "effect", fruit_change),
    ("shake", "effect", shaking),
    ("acordeonIntro", "effect", accordion_intro),
    ("bark1", "effect", bark(420, 0.22)),
    ("bark2", "effect", bark(520, 0.16)),
    ("crincle", "effect", crinkle),
]

# The sung line of each word; a speaker's set sings the same lines in its own timbre.
LINES = {
    "levelCompleted": ((72, 0.0, 0.22), (76, 0.22, 0.22), (79, 0.44, 0.22), (84, 0.66, 0.6)),
    "sweet": ((76, 0.0, 0.45, 81),),
    "delicious": ((74, 0.0, 0.16), (79, 0.16, 0.16), (76, 0.32, 0.45)),
    "magnificent": ((72, 0.0, 0.15), (76, 0.15, 0.15), (79, 0.3, 0.15), (84, 0.45, 0.45)),
    "divine": ((67, 0.0, 0.16), (72, 0.16, 0.2), (79, 0.36, 0.45)),
    "glimRow": ((79, 0.0, 0.2), (84, 0.22, 0.5, 86)),
    "bonusPoints": ((72, 0.0, 0.12), (74, 0.12, 0.12), (76, 0.24, 0.12), (79, 0.36, 0.12), (84, 0.48, 0.4)),
    "yess": ((74, 0.0, 0.4, 79),),
    "great": ((76, 0.0, 0.1), (81, 0.1, 0.4)),
    "cherryssimo": ((76, 0.0, 0.13), (79, 0.13, 0.13), (84, 0.26, 0.16), (81, 0.42, 0.4)),
    "wow": ((67, 0.0, 0.5, 76),),
    "hey": ((79, 0.0, 0.25, 81),),
    "wohoo": ((72, 0.0, 0.22, 76), (79, 0.24, 0.4, 84)),
    "yes": ((72, 0.0, 0.15), (79, 0.15, 0.15), (84, 0.3, 0.55)),
}
ACCENTS = {"levelCompleted": 96, "sweet": 93, "magnificent": 96, "glimRow": 91, "yes": 96}


def line(word, timbre=None):
    return voice_line(LINES[word], accent=ACCENTS.get(word), timbre=timbre)


def spoken(word, timbre=None):
    if word == "cherryBomb":
        return lambda rng: cherry_bomb_voice(rng, timbre)
    if word == "boom":
        return lambda rng: boom_voice(rng, timbre)
    return line(word, timbre)


DEFAULT_VOICES = [
    ("LevelCompletedVoice", "voice", line("levelCompleted")),
    ("sweet", "voice", line("sweet")),
    ("delicious", "voice", line("delicious")),
    ("magnificentFinal", "voice", line("magnificent")),
    ("divine", "voice", line("divine")),
    ("GlimRow", "voice", line("glimRow")),
    ("BonusPointsFinal", "voice", bonus_points),
    ("cherryBomb", "voice", cherry_bomb_voice),
    ("Boom", "voice", boom_voice),
    ("Yess", "voice", line("yess")),
    ("Great", "voice", line("great")),
    ("cherryssimo", "voice", line("cherryssimo")),
    ("Wow", "voice", line("wow")),
    ("hey_Nuko", "voice", line("hey")),
    ("wohoo", "voice", line("wohoo")),
    ("Yes", "voice", line("yes")),
]

# Five more speakers, each with a voice of its own: the vowel its harmonics give, how high it sits, how it
# wavers and how bright it rings.
SPEAKERS = {
    "QV": Timbre((1.0, 0.6, 0.45, 0.25, 0.12), transpose=-5, vibrato=0.012, vibrato_rate=4.8, bright=2400),
    "QO": Timbre((1.0, 0.25, 0.55, 0.08, 0.22), transpose=-10, vibrato=0.004, vibrato_rate=4.0, bright=1700),
    "QJ": Timbre((1.0, 0.7, 0.2, 0.35, 0.05), transpose=-7, vibrato=0.02, vibrato_rate=6.5, bright=2100),
    "QZ": Timbre((1.0, 0.18, 0.08, 0.04), transpose=3, vibrato=0.008, vibrato_rate=7.2, bright=3600),
    "QN": Timbre((1.0, 0.5, 0.15, 0.28, 0.06, 0.1), transpose=5, vibrato=0.015, vibrato_rate=5.4, bright=3200),
}

# The clips each set has, named as the game asks for them: (clip word, sung word); the suffix follows the word.
SET_WORDS = {
    "QV": [("LevelCompletedVoice", "levelCompleted"), ("sweet", "sweet"), ("delicious", "delicious"),
           ("magnificentFinal", "magnificent"), ("divine", "divine"), ("GlimRow", "glimRow"),
           ("BonusPointsFinal", "bonusPoints"), ("cherryBomb", "cherryBomb"), ("Boom", "boom"), ("Yess", "yess"),
           ("Great", "great"), ("cherryssimo", "cherryssimo"), ("Wow", "wow"), ("hey_Nuko", "hey"),
           ("wohoo", "wohoo"), ("Yes", "yes")],
    "QO": [("Level Completed", "levelCompleted"), ("Sweet", "sweet"), ("delicious", "delicious"),
           ("magnificentFinal", "magnificent"), ("divine", "divine"), ("GlimRow", "glimRow"),
           ("cherryBomb", "cherryBomb"), ("Boom", "boom"), ("Yes", "yes"), ("Great", "great"),
           ("cherrisimo", "cherryssimo"), ("Wow", "wow"), ("Hey", "hey"), ("wohoo", "wohoo")],
}
SET_WORDS["QJ"] = [("LevelCompletedVoice", "levelCompleted")] + [w for w in SET_WORDS["QO"][1:] if w[0] not in ("cherrisimo", "wohoo")] + [("cherryssimo", "cherryssimo")]
SET_WORDS["QZ"] = [w for w in SET_WORDS["QJ"] if w[0] not in ("cherryssimo", "Wow")] + [("cherrisimo", "cherryssimo")]
SET_WORDS["QN"] = [w for w in SET_WORDS["QZ"]] + [("Wow", "wow")]

SET_VOICES = [(word + suffix, "voice", spoken(sung_word, SPEAKERS[suffix]))
              for suffix in ("QV", "QO", "QJ", "QZ", "QN") for word, sung_word in SET_WORDS[suffix]]

SOUNDS = EFFECTS + DEFAULT_VOICES + SET_VOICES


def file_name(name):
    """The file of a manifest name: letters, digits, '-' and '_' kept, anything else made '_'."""
    return re.sub(r"[^A-Za-z0-9_-]", "_", name) + ".wav"


def write_wav(path, samples):
    temp = path + ".tmp"
    with wave.open(temp, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(pcm(samples))
    os.replace(temp, path)


def write_manifest(entries):
    """Rewrites the "sounds" section of the manifest, keeping the other sections and their order."""
    with open(MANIFEST, encoding="utf-8") as f:
        manifest = json.load(f)
    if not isinstance(manifest, dict):
        sys.exit("make-sounds: %s must hold a JSON object" % MANIFEST)
    result = {}
    for kind in ("sprites", "sounds", "fonts", "models"):
        result[kind] = dict(sorted(entries.items())) if kind == "sounds" else manifest.get(kind, {})
    for key, value in manifest.items():
        result.setdefault(key, value)
    temp = MANIFEST + ".tmp"
    with open(temp, "w", encoding="utf-8", newline="\n") as f:
        f.write(json.dumps(result, indent=2, ensure_ascii=False) + "\n")
    os.replace(temp, MANIFEST)


NOTE = """The sounds in this folder are made by tools/assets/make-sounds.py, which synthesises them from
oscillators, filtered noise and envelopes with a fixed random seed: no recording, sample or sound of
anyone else is used. Run `python3 tools/assets/make-sounds.py` to make them again, byte for byte the same.
They are the Nuko Farm project's own work and are shared under the same terms as the rest of this
repository.
"""


def make(name, kind, recipe):
    """The finished samples of one sound: its own seed, then the levels of its kind."""
    rng = random.Random(zlib.crc32(name.encode("utf-8")))
    raw = recipe(rng)
    if kind == "music":
        return finish(raw, MUSIC_RMS_DB, whole_rms, fade_ends=False)
    if kind == "loop":
        return finish(raw, EFFECT_RMS_DB - 4, loudest_window_rms, fade_ends=False)
    return finish(raw + silence(0.01), EFFECT_RMS_DB, loudest_window_rms)


def make_some(names, folder):
    """Writes only the named sounds into another folder, leaving assets/ alone: a quick check that the
    committed files come out of the table again, byte for byte."""
    table = {name: (kind, recipe) for name, kind, recipe in SOUNDS}
    unknown = [n for n in names if n not in table]
    if unknown:
        sys.exit("make-sounds: no sound named %s" % ", ".join(unknown))
    os.makedirs(folder, exist_ok=True)
    for name in names:
        write_wav(os.path.join(folder, file_name(name)), make(name, *table[name]))
        print("make-sounds: %s" % file_name(name))


def main():
    args = sys.argv[1:]
    if args:
        if len(args) != 3 or args[0] != "--only":
            sys.exit("usage: make-sounds.py [--only NAME,NAME,... FOLDER]")
        make_some([n for n in args[1].split(",") if n], args[2])
        return

    names = [name for name, _, _ in SOUNDS]
    if len(set(names)) != len(names):
        sys.exit("make-sounds: a sound is listed twice")
    files = [file_name(n) for n in names]
    if len(set(f.lower() for f in files)) != len(files):
        sys.exit("make-sounds: two sounds would share a file name")

    os.makedirs(OUT, exist_ok=True)
    entries = {}
    for (name, kind, recipe), file in zip(SOUNDS, files):
        samples = make(name, kind, recipe)
        write_wav(os.path.join(OUT, file), samples)
        entries[name] = "sounds/" + file
        print("make-sounds: %-24s %6.2f s  peak %6.1f dBFS  rms %6.1f dBFS" % (
            name, len(samples) / RATE, db(max(abs(s) for s in samples)),
            db(whole_rms(samples) if kind == "music" else loudest_window_rms(samples))))

    for existing in sorted(os.listdir(OUT)):
        if existing.endswith(".wav") and existing not in files:
            print("make-sounds: removing %s (no longer in the table)" % existing)
            os.remove(os.path.join(OUT, existing))

    with open(os.path.join(OUT, NOTE_FILE), "w", encoding="utf-8", newline="\n") as f:
        f.write(NOTE)
    write_manifest(entries)
    print("make-sounds: wrote %d sounds to assets/sounds and the sounds section of assets/manifest.json" % len(entries))


if __name__ == "__main__":
    main()
