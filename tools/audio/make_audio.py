#!/usr/bin/env python3
"""Synthesises every sound and music loop that PutAway ships.

Standard library only. Every random choice comes from a seeded generator, so
running this again gives the same WAV files (the OGG files differ only in
their container serial number, which is fixed too).

    python3 tools/audio/make_audio.py

Music is rendered to WAV and encoded with oggenc (Debian package
vorbis-tools); nothing here is needed by the game at run time.
"""

import math
import os
import random
import shutil
import struct
import subprocess
import sys
import tempfile
import time
import wave
from functools import lru_cache
from itertools import accumulate, repeat
from multiprocessing import Pool
from operator import add, mul, sub

SR = 44100
TAU = 2.0 * math.pi
PEAK_DBFS = -3.0

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
SFX_DIR = os.path.join(ROOT, "assets", "audio", "sfx")
MUSIC_DIR = os.path.join(ROOT, "assets", "audio", "music")


# ---------------------------------------------------------------------------
# Vector helpers. Plain lists, but every inner loop runs through map() or
# accumulate() so the heavy lifting stays in C; that is what keeps the whole
# run well under two minutes without numpy.
# ---------------------------------------------------------------------------

def secs(t):
    return int(round(t * SR))


def ramp(n, step, start=0.0):
    r = map(mul, range(n), repeat(step))
    return list(map(add, r, repeat(start))) if start else list(r)


def osc(n, freq, phase=0.0):
    return list(map(math.sin, ramp(n, TAU * freq / SR, phase)))


def decay(n, tau):
    """exp(-t / tau), built as a running product."""
    if n <= 0:
        return []
    g = math.exp(-1.0 / (tau * SR))
    return list(accumulate(repeat(g, n - 1), mul, initial=1.0))


def vmul(a, b):
    return list(map(mul, a, b))


def vadd(a, b):
    return list(map(add, a, b))


def vscale(a, k):
    return list(map(mul, a, repeat(k)))


def vmix(a, b, k):
    """a + k * b"""
    return list(map(add, a, map(mul, b, repeat(k))))


def glide_phase(freqs):
    """Phase track for a list of per-sample frequencies (for pitch bends)."""
    return list(accumulate(map(mul, freqs, repeat(TAU / SR))))


def fade_in(x, n):
    n = min(n, len(x))
    for i in range(n):
        x[i] *= math.sin(0.5 * math.pi * i / n) ** 2
    return x


def fade_out(x, n):
    n = min(n, len(x))
    m = len(x)
    for i in range(n):
        # Reaches exactly zero on the last sample.
        x[m - n + i] *= math.cos(0.5 * math.pi * (i + 1) / n) ** 2
    return x


def box(x, k, circular=False):
    """Moving average of k samples: a cheap, soft low-pass."""
    if k <= 1:
        return list(x)
    head = x[-(k - 1):] if circular else [0.0] * (k - 1)
    cs = list(accumulate(head + list(x), initial=0.0))
    return list(map(mul, map(sub, cs[k:], cs[:-k]), repeat(1.0 / k)))


def highpass(x, k, circular=False):
    return list(map(sub, x, box(x, k, circular)))


def noise(n, rng):
    u = rng.uniform
    return [u(-1.0, 1.0) for _ in range(n)]


def peak(x):
    return max(max(x), -min(x))


def modes(n, f0, parts):
    """Sum of decaying sine partials: (ratio, amplitude, decay seconds)."""
    out = [0.0] * n
    for ratio, amp, tau in parts:
        f = f0 * ratio
        if f > SR * 0.42:
            continue
        out = vmix(out, vmul(osc(n, f), decay(n, tau)), amp)
    return out


def one_pole_lp(x, cutoff):
    a = 1.0 - math.exp(-TAU * cutoff / SR)
    y, s = [], 0.0
    for v in x:
        s += a * (v - s)
        y.append(s)
    return y


def bandpass_sweep(x, freqs, q):
    """State-variable band-pass whose centre follows freqs (one per sample)."""
    low = band = 0.0
    damp = 1.0 / q
    out = []
    for v, f in zip(x, freqs):
        g = 2.0 * math.sin(math.pi * min(f, SR / 6.0) / SR)
        high = v - low - damp * band
        band += g * high
        low += g * band
        out.append(band)
    return out


# ---------------------------------------------------------------------------
# Output
# ---------------------------------------------------------------------------

def normalise(x, dbfs=PEAK_DBFS):
    p = peak(x)
    return vscale(x, 10 ** (dbfs / 20.0) / p) if p > 0 else x


def to_pcm(samples):
    return struct.pack("<%dh" % len(samples),
                       *[max(-32767, min(32767, int(round(v * 32767.0)))) for v in samples])


def write_wav(path, samples, channels=1):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with wave.open(path, "wb") as w:
        w.setnchannels(channels)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(to_pcm(samples))


def finish_sfx(name, x, fin=0.001, fout=0.02):
    fade_in(x, max(1, secs(fin)))
    fade_out(x, secs(fout))
    x = normalise(x)
    write_wav(os.path.join(SFX_DIR, name + ".wav"), x)
    return name


# ---------------------------------------------------------------------------
# Tuned voices shared by the effects and the music
# ---------------------------------------------------------------------------

def mtof(m):
    return 440.0 * 2.0 ** ((m - 69) / 12.0)


def mallet_click(n, seed, length=0.003, smooth=6):
    """A tiny soft noise tick at the strike, like felt meeting wood."""
    rng = random.Random(seed)
    k = secs(length)
    click = box(noise(k, rng), smooth)
    click = vmul(click, decay(k, length / 3.0))
    return click + [0.0] * (n - k)


@lru_cache(maxsize=None)
def kalimba(midi, length=0.9):
    f = mtof(midi)
    n = secs(length)
    x = modes(n, f, [(1.0, 1.0, 0.45), (2.0, 0.07, 0.16), (5.93, 0.13, 0.045),
                     (11.8, 0.04, 0.015)])
    x = vmix(x, mallet_click(n, midi), 0.25)
    fade_in(x, secs(0.0015))
    return fade_out(x, secs(0.08))


@lru_cache(maxsize=None)
def marimba(midi, length=0.7):
    f = mtof(midi)
    n = secs(length)
    x = modes(n, f, [(1.0, 1.0, 0.32), (3.99, 0.28, 0.05), (9.9, 0.06, 0.012)])
    x = vmix(x, mallet_click(n, midi + 100, 0.004, 10), 0.2)
    fade_in(x, secs(0.002))
    return fade_out(x, secs(0.08))


@lru_cache(maxsize=None)
def bell(midi, length=0.8, tau=0.3):
    """Small glassy chime: inharmonic partials, two slightly detuned strikes."""
    f = mtof(midi)
    n = secs(length)
    parts = [(1.0, 1.0, tau), (2.0, 0.22, tau * 0.6), (2.76, 0.25, tau * 0.4),
             (5.40, 0.08, tau * 0.15)]
    x = vadd(modes(n, f, parts), modes(n, f * 1.0025, parts[:1]))
    fade_in(x, secs(0.001))
    return fade_out(x, secs(0.05))


@lru_cache(maxsize=None)
def music_box(midi, length=1.2):
    f = mtof(midi)
    n = secs(length)
    x = modes(n, f, [(1.0, 1.0, 0.55), (2.0, 0.18, 0.25), (3.0, 0.07, 0.12),
                     (5.4, 0.05, 0.04)])
    fade_in(x, secs(0.001))
    return fade_out(x, secs(0.1))


@lru_cache(maxsize=None)
def vibes(midi, length=1.8):
    f = mtof(midi)
    n = secs(length)
    x = modes(n, f, [(1.0, 1.0, 1.1), (4.0, 0.2, 0.25), (10.0, 0.03, 0.04)])
    trem = [1.0 - 0.18 * (0.5 + 0.5 * v) for v in osc(n, 4.8, -0.5 * math.pi)]
    x = vmul(x, trem)
    x = vmix(x, mallet_click(n, midi + 200, 0.003, 8), 0.12)
    fade_in(x, secs(0.002))
    return fade_out(x, secs(0.2))


@lru_cache(maxsize=None)
def e_piano(midi, dur, bright=1.0):
    """Tine-piano tone: one FM pair, the modulation fading out as it rings."""
    f = mtof(midi)
    rel = 0.35
    n = secs(dur + rel)
    index = [bright * (0.3 + 0.9 * v) for v in decay(n, 0.2)]
    phase = vadd(ramp(n, TAU * f / SR), vmul(index, osc(n, f)))
    tone = list(map(math.sin, phase))
    env = vmix(vscale(decay(n, 0.6), 0.55), decay(n, 2.8), 0.45)
    x = vmul(tone, env)
    if f * 7 < SR * 0.4:
        x = vmix(x, vmul(osc(n, f * 7.0), decay(n, 0.015)), 0.05 * bright)
    fade_in(x, secs(0.003))
    return fade_out(x, secs(rel))


@lru_cache(maxsize=None)
def bass(midi, dur):
    """Round plucked bass: a few harmonics, the upper ones dying first."""
    f = mtof(midi)
    rel = 0.09
    n = secs(dur + rel)
    x = modes(n, f, [(1.0, 1.0, 1.1), (2.0, 0.45, 0.35), (3.0, 0.16, 0.15),
                     (4.0, 0.06, 0.06)])
    fade_in(x, secs(0.006))
    return fade_out(x, secs(rel))


@lru_cache(maxsize=None)
def pad(midi, dur):
    """Warm pad: two detuned additive voices with a slow swell."""
    f = mtof(midi)
    att, rel = 0.8, 1.1
    n = secs(dur + rel)
    x = [0.0] * n
    for det, ph in ((0.9965, 0.0), (1.0035, 1.7)):
        for h, a in ((1, 1.0), (2, 0.3), (3, 0.12), (4, 0.05)):
            x = vmix(x, osc(n, f * det * h, ph * h), a)
    fade_in(x, secs(att))
    return fade_out(x, secs(rel))


@lru_cache(maxsize=None)
def brush(kind, variant):
    rng = random.Random(1000 + variant + (50 if kind == "swish" else 0))
    if kind == "tap":
        n, att, tau = secs(0.12), 0.002, 0.03
    else:
        n, att, tau = secs(0.35), 0.04, 0.1
    x = box(highpass(noise(n, rng), 3), 2)
    x = vmul(x, decay(n, tau))
    fade_in(x, secs(att))
    return fade_out(x, secs(0.02))


@lru_cache(maxsize=None)
def shaker(variant):
    rng = random.Random(2000 + variant)
    n = secs(0.09)
    x = highpass(noise(n, rng), 2)
    x = vmul(x, decay(n, 0.02))
    fade_in(x, secs(0.006))
    return fade_out(x, secs(0.02))


@lru_cache(maxsize=None)
def soft_kick():
    n = secs(0.4)
    freqs = [48.0 + 60.0 * v for v in decay(n, 0.035)]
    x = vmul(list(map(math.sin, glide_phase(freqs))), decay(n, 0.16))
    fade_in(x, secs(0.002))
    return fade_out(x, secs(0.05))


@lru_cache(maxsize=None)
def soft_snare(variant):
    rng = random.Random(3000 + variant)
    n = secs(0.25)
    x = vmul(box(noise(n, rng), 3), decay(n, 0.07))
    x = vmix(x, vmul(osc(n, 185.0), decay(n, 0.04)), 0.5)
    fade_in(x, secs(0.002))
    return fade_out(x, secs(0.04))


@lru_cache(maxsize=None)
def steel_pan(midi, length=0.8):
    """Bright steel-drum note: near-harmonic partials that fade top first."""
    f = mtof(midi)
    n = secs(length)
    x = modes(n, f, [(1.0, 1.0, 0.4), (2.0, 0.55, 0.22), (3.01, 0.22, 0.1), (4.03, 0.12, 0.05)])
    x = vmix(x, mallet_click(n, midi + 300, 0.002, 5), 0.15)
    fade_in(x, secs(0.004))
    return fade_out(x, secs(0.08))


@lru_cache(maxsize=None)
def pluck(midi, length=1.2, seed=0):
    """Nylon-string pluck: a Karplus-Strong delay line, softened at the start."""
    f = mtof(midi)
    p = max(2, int(round(SR / f)))
    rng = random.Random(4000 + midi + 97 * seed)
    line = box(noise(p, rng), 3, True)
    n = secs(length)
    out = [0.0] * n
    for i in range(n):
        j = i % p
        v = line[j]
        out[i] = v
        line[j] = 0.4985 * (v + line[(j + 1) % p])
    out = box(out, 2)
    fade_in(out, secs(0.002))
    return fade_out(out, secs(0.12))


@lru_cache(maxsize=None)
def blown(midi, dur, bright=1.0, breath=0.05, seed=0):
    """Flute or muted-horn tone: harmonics on a vibrato that comes in late,
    a soft swell and a little breath noise."""
    f = mtof(midi)
    att, rel = 0.05, 0.14
    n = secs(dur + rel)
    vib = [0.004 * min(1.0, i / secs(0.35)) * v for i, v in enumerate(osc(n, 5.2))]
    ph = glide_phase([f * (1.0 + v) for v in vib])
    x = [0.0] * n
    for h in range(1, 7):
        if f * h > SR * 0.4:
            break
        a = bright ** (h - 1) / h ** 1.2
        x = vmix(x, list(map(math.sin, vscale(ph, float(h)))), a)
    rng = random.Random(5000 + midi + seed)
    air = box(highpass(noise(n, rng), 4), 3)
    x = vmix(x, air, breath)
    x = vmul(x, vmix(vscale(decay(n, 3.0), 0.8), [1.0] * n, 0.2))
    fade_in(x, secs(att))
    return fade_out(x, secs(rel))


@lru_cache(maxsize=None)
def jingle(variant):
    """Sleigh bells: a handful of tiny bells struck at once over a rattle."""
    rng = random.Random(6000 + variant)
    n = secs(0.16)
    x = [0.0] * n
    for _ in range(6):
        f = rng.uniform(4200.0, 8200.0)
        x = vmix(x, vmul(osc(n, f, rng.uniform(0, TAU)), decay(n, rng.uniform(0.02, 0.05))), rng.uniform(0.4, 1.0))
    x = vmix(x, vmul(highpass(noise(n, rng), 2), decay(n, 0.015)), 0.6)
    fade_in(x, secs(0.002))
    return fade_out(x, secs(0.03))


# ---------------------------------------------------------------------------
# Short effects
# ---------------------------------------------------------------------------

def sfx_pickup():
    n = secs(0.12)
    freqs = [520.0 + 90.0 * (1.0 - v) for v in decay(n, 0.03)]
    body = vmul(list(map(math.sin, glide_phase(freqs))), decay(n, 0.022))
    x = vmix(body, modes(n, 1380.0, [(1.0, 1.0, 0.007)]), 0.25)
    x = vmix(x, mallet_click(n, 11, 0.003, 8), 0.3)
    return finish_sfx("pickup", x, 0.0012, 0.03)


def sfx_putdown():
    n = secs(0.15)
    freqs = [180.0 + 25.0 * v for v in decay(n, 0.02)]
    body = vmul(list(map(math.sin, glide_phase(freqs))), decay(n, 0.04))
    x = vadd(body, modes(n, 470.0, [(1.0, 0.45, 0.018), (2.35, 0.15, 0.008)]))
    x = vmix(x, mallet_click(n, 12, 0.008, 24), 0.6)
    return finish_sfx("putdown", x, 0.0015, 0.04)


def sfx_wrong():
    n = secs(0.25)
    freqs = [140.0 + 80.0 * v for v in decay(n, 0.07)]
    ph = glide_phase(freqs)
    body = vmul(list(map(math.sin, ph)), decay(n, 0.085))
    second = vmul(list(map(math.sin, vscale(ph, 2.0))), decay(n, 0.035))
    third = vmul(list(map(math.sin, vscale(ph, 2.9))), decay(n, 0.018))
    x = vmix(vmix(body, second, 0.3), third, 0.1)
    x = vmix(x, mallet_click(n, 13, 0.01, 30), 0.5)
    return finish_sfx("wrong", x, 0.004, 0.06)


def sfx_correct(i, midi):
    # A soft marimba an octave below thickens the kalimba without hiding it.
    x = kalimba(midi, 0.4)
    x = vmix(list(x), marimba(midi - 12, 0.4), 0.25)
    return finish_sfx("correct_%02d" % (i + 1), x, 0.0015, 0.08)


def sfx_win():
    n = secs(1.5)
    x = [0.0] * n
    rng = random.Random(21)
    for k, m in enumerate((72, 76, 79, 84)):
        at = secs(0.095 * k)
        note = vmix(list(kalimba(m, 0.9)), marimba(m - 12, 0.9), 0.3)
        x = mix_at(x, note, at, 0.8 + 0.07 * k)
    # Final chord held a little under the top note.
    for m in (76, 79, 84):
        x = mix_at(x, kalimba(m, 1.1), secs(0.42), 0.35)
    # Sparkle: small quiet chimes scattered high up the pentatonic scale.
    sparkle = (96, 98, 100, 103, 105, 108)
    t = 0.45
    while t < 1.15:
        m = rng.choice(sparkle)
        x = mix_at(x, bell(m, 0.5, 0.12), secs(t), 0.12 + 0.08 * rng.random())
        t += 0.06 + 0.06 * rng.random()
    x = mix_at(x, bell(96, 1.0, 0.35), secs(0.42), 0.3)
    return finish_sfx("win", x, 0.0015, 0.2)


def sfx_click():
    n = secs(0.06)
    x = modes(n, 1250.0, [(1.0, 1.0, 0.008), (1.9, 0.35, 0.004)])
    x = vmix(x, mallet_click(n, 14, 0.002, 4), 0.4)
    return finish_sfx("click", x, 0.0008, 0.015)


def sfx_star():
    n = secs(0.5)
    x = mix_at([0.0] * n, bell(88, 0.5, 0.09), 0, 0.45)
    x = mix_at(x, bell(95, 0.47, 0.16), secs(0.03), 1.0)
    return finish_sfx("star", x, 0.001, 0.08)


def sfx_chime():
    # The win celebration: three bells climbing G5 C6 E6 as the stars fly, then a soft high C7 as they land.
    n = secs(1.1)
    x = [0.0] * n
    for i, m in enumerate((79, 84, 88)):
        x = mix_at(x, bell(m, 0.7, 0.2), secs(0.09 * i), 0.55 + 0.15 * i)
        x = mix_at(x, kalimba(m - 12, 0.5), secs(0.09 * i), 0.25)
    x = mix_at(x, bell(96, 0.8, 0.3), secs(0.42), 0.5)
    return finish_sfx("chime", x, 0.001, 0.15)


def sfx_unlock():
    n = secs(0.7)
    # Latch clack first, then a rising chime.
    latch = modes(secs(0.08), 650.0, [(1.0, 1.0, 0.012), (2.6, 0.4, 0.005)])
    latch = vmix(latch, mallet_click(len(latch), 15, 0.004, 8), 0.4)
    x = mix_at([0.0] * n, latch, 0, 0.6)
    x = mix_at(x, marimba(79, 0.6), secs(0.07), 0.7)
    x = mix_at(x, kalimba(84, 0.6), secs(0.19), 0.85)
    x = mix_at(x, bell(100, 0.4, 0.12), secs(0.3), 0.25)
    return finish_sfx("unlock", x, 0.001, 0.1)


def sfx_whoosh():
    n = secs(0.3)
    rng = random.Random(16)
    t = [i / n for i in range(n)]
    freqs = [450.0 + 1700.0 * math.sin(math.pi * min(1.0, v * 1.1)) ** 2 for v in t]
    x = bandpass_sweep(noise(n, rng), freqs, 1.6)
    env = [math.sin(math.pi * v ** 0.8) ** 2 for v in t]
    x = one_pole_lp(vmul(x, env), 3500.0)
    return finish_sfx("whoosh", x, 0.01, 0.03)


def sfx_scrub():
    """Cloth wiping back and forth. Every filter and envelope here is
    circular over the clip, so the last sample runs straight into the first."""
    n = secs(0.5)
    rng = random.Random(17)
    raw = noise(n, rng)
    bright = highpass(box(raw, 3, True), 12, True)
    dull = highpass(box(raw, 9, True), 40, True)
    # Two strokes per loop; the dull part leads, the bright rasp follows.
    env_a = [0.25 + 0.75 * math.sin(TAU * i / n) ** 2 for i in range(n)]
    env_b = [0.2 + 0.8 * math.sin(TAU * i / n + 0.5) ** 4 for i in range(n)]
    # Slow random grain, also wrapped, so it does not sound like a tremolo.
    grain = box(box(noise(n, rng), 400, True), 400, True)
    gp = peak(grain)
    grain = [1.0 + 0.5 * g / gp for g in grain]
    x = vmul(vadd(vscale(vmul(dull, env_a), 1.3), vscale(vmul(bright, env_b), 0.5)), grain)
    x = normalise(box(box(x, 4, True), 3, True))
    write_wav(os.path.join(SFX_DIR, "scrub.wav"), x)
    return "scrub"


def sfx_pop():
    n = secs(0.1)
    freqs = [330.0 + 900.0 * (1.0 - v) for v in decay(n, 0.012)]
    x = vmul(list(map(math.sin, glide_phase(freqs))), decay(n, 0.02))
    x = vmix(x, mallet_click(n, 18, 0.002, 3), 0.15)
    return finish_sfx("pop", x, 0.001, 0.02)


def sfx_knock():
    n = secs(0.1)
    freqs = [410.0 + 40.0 * v for v in decay(n, 0.01)]
    body = vmul(list(map(math.sin, glide_phase(freqs))), decay(n, 0.022))
    x = vadd(body, modes(n, 410.0, [(2.7, 0.45, 0.011), (5.6, 0.16, 0.005)]))
    x = vmix(x, mallet_click(n, 19, 0.004, 6), 0.5)
    return finish_sfx("knock", x, 0.0008, 0.02)


def sfx_switch():
    n = secs(0.08)

    def snap(seed, scale):
        m = secs(0.03)
        s = modes(m, 3100.0, [(1.0, 0.5, 0.004)])
        s = vadd(s, modes(m, 850.0, [(1.0, 0.8, 0.009)]))
        s = vmix(s, highpass(mallet_click(m, seed, 0.0015, 1), 2), 0.8)
        return vscale(s, scale)

    x = mix_at([0.0] * n, snap(20, 1.0), 0, 1.0)
    x = mix_at(x, snap(21, 0.45), secs(0.011), 1.0)
    x = one_pole_lp(x, 7000.0)
    return finish_sfx("switch", x, 0.0005, 0.02)


def mix_at(buf, sig, at, gain):
    end = min(len(buf), at + len(sig))
    buf[at:end] = map(add, buf[at:end], map(mul, sig, repeat(gain)))
    return buf


PENTATONIC_C = (72, 74, 76, 79, 81, 84, 86, 88)


def render_sfx():
    done = [sfx_pickup(), sfx_putdown(), sfx_wrong()]
    done += [sfx_correct(i, m) for i, m in enumerate(PENTATONIC_C)]
    done += [sfx_win(), sfx_click(), sfx_star(), sfx_chime(), sfx_unlock(), sfx_whoosh(),
             sfx_scrub(), sfx_pop(), sfx_knock(), sfx_switch()]
    return done


# ---------------------------------------------------------------------------
# Music: events on a beat grid, mixed into a circular stereo buffer, so
# anything that rings past the last bar lands at the start of the loop.
# ---------------------------------------------------------------------------

class Loop:
    def __init__(self, bpm, bars, beats_per_bar=4):
        # Whole samples per beat so the loop length is exact.
        self.beat = int(round(SR * 60.0 / bpm))
        self.n = self.beat * beats_per_bar * bars
        self.bar_beats = beats_per_bar
        self.left = [0.0] * self.n
        self.right = [0.0] * self.n
        self.send = [0.0] * self.n

    def at(self, bar, beat):
        return int(round((bar * self.bar_beats + beat) * self.beat))

    def dur(self, beats):
        return beats * self.beat / SR

    def add(self, sig, pos, gain, pan=0.0, send=0.2):
        ang = (pan + 1.0) * math.pi / 4.0
        for buf, g in ((self.left, gain * math.cos(ang) * 1.4142),
                       (self.right, gain * math.sin(ang) * 1.4142),
                       (self.send, gain * send)):
            add_wrapped(buf, sig, pos, g)


def add_wrapped(buf, sig, pos, g):
    n = len(buf)
    pos %= n
    i, m = 0, len(sig)
    while i < m:
        take = min(m - i, n - pos)
        buf[pos:pos + take] = map(add, buf[pos:pos + take], map(mul, sig[i:i + take], repeat(g)))
        i += take
        pos = 0


def circular_comb(x, d, g):
    n = len(x)
    x2 = x + x
    y = x2[:d]
    for s in range(d, 2 * n, d):
        blk = x2[s:s + d]
        y.extend(map(add, blk, map(mul, y[s - d:s - d + len(blk)], repeat(g))))
    return y[n:]


def circular_allpass(x, d, g):
    n = len(x)
    x2 = x + x
    y = [-g * v for v in x2[:d]]
    for s in range(d, 2 * n, d):
        blk = x2[s:s + d]
        k = len(blk)
        y.extend(map(add, map(mul, blk, repeat(-g)),
                     map(add, x2[s - d:s - d + k], map(mul, y[s - d:s - d + k], repeat(g)))))
    return y[n:]


def room_reverb(send, spread):
    """Small warm room: Schroeder combs and all-passes, run around the loop
    twice so the tail of the end decays into the start."""
    x = box(box(send, 7, True), 5, True)
    out = [0.0] * len(x)
    for d in (1116, 1277, 1422, 1557):
        out = vmix(out, circular_comb(x, d + spread, 0.83), 0.25)
    for d in (556, 341):
        out = circular_allpass(out, d + spread // 2, 0.5)
    return out


def humanise(rng, pos, ms=6.0):
    return pos + int(rng.uniform(-ms, ms) * SR / 1000.0)


def chord_tones(chord):
    root, voicing = chord
    return {p % 12 for p in voicing} | {root % 12}


def melody_line(rng, chords, scale, lo, hi, plan, rhythms, start=None):
    """Melody from bar rhythms: chord tones on strong beats, scale tones in
    between, moving mostly by step in a contour that turns at the edges."""
    notes = []
    prev = start if start is not None else (lo + hi) // 2
    direction = 1
    for bar, key in enumerate(plan):
        tones = chord_tones(chords[bar])
        for beat, dur in rhythms[key]:
            strong = beat in (0, 2) or dur >= 1.5
            pool = [p for p in range(lo, hi + 1)
                    if p % 12 in (tones if strong else scale)]
            target = prev + direction * rng.choice((1, 2, 2, 3, 4))
            pool.sort(key=lambda p: (abs(p - target), p))
            pick = pool[0] if rng.random() < 0.7 else pool[min(1, len(pool) - 1)]
            if pick == prev and len(pool) > 1 and rng.random() < 0.6:
                pick = pool[1]
            if pick >= hi - 2:
                direction = -1
            elif pick <= lo + 2:
                direction = 1
            elif rng.random() < 0.22:
                direction = -direction
            notes.append((bar, beat, dur, pick, 0.95 if strong else 0.75))
            prev = pick
    return notes


def swing(beat, amount):
    """Delay off-beat eighths; amount 0 is straight, 1/6 is triplet feel."""
    frac = beat - math.floor(beat)
    return beat + amount if abs(frac - 0.5) < 1e-6 else beat


RHYTHMS = {
    "a": [(0, 1), (1, 0.5), (1.5, 0.5), (2, 1.5)],
    "b": [(0, 1.5), (1.5, 0.5), (2, 1), (3, 1)],
    "c": [(0.5, 0.5), (1, 1), (2, 0.5), (2.5, 0.5), (3, 1)],
    "d": [(0, 2), (2.5, 0.5), (3, 1)],
    "e": [(0, 0.5), (0.5, 0.5), (1, 1), (3, 1)],
    "f": [(0, 2.5), (3, 0.5), (3.5, 0.5)],
    "end": [(0, 3)],
    "end2": [(0, 1), (1, 3)],
    "rest": [],
}


def finish_loop(loop, name, wet, wobble):
    spread = 23
    rev_l = room_reverb(loop.send, 0)
    rev_r = room_reverb(loop.send, spread)
    left = vmix(loop.left, rev_l, wet)
    right = vmix(loop.right, rev_r, wet)
    # A very slow sway between the speakers; whole cycles per loop.
    lfo = osc(loop.n, wobble / (loop.n / SR))
    left = vmul(left, [1.0 + 0.06 * v for v in lfo])
    right = vmul(right, [1.0 - 0.06 * v for v in lfo])
    p = max(peak(left), peak(right))
    k = 10 ** (PEAK_DBFS / 20.0) / p
    inter = [0.0] * (2 * loop.n)
    inter[0::2] = vscale(left, k)
    inter[1::2] = vscale(right, k)
    return encode_ogg(name, inter)


def encode_ogg(name, interleaved):
    tmp = tempfile.mkdtemp(prefix="putaway-audio-")
    try:
        wav_path = os.path.join(tmp, name + ".wav")
        write_wav(wav_path, interleaved, channels=2)
        os.makedirs(MUSIC_DIR, exist_ok=True)
        out = os.path.join(MUSIC_DIR, name + ".ogg")
        subprocess.run(["oggenc", "-Q", "-q", "3", "-s", "1",
                        "-t", name.capitalize(), "-a", "PutAway",
                        "-o", out, wav_path], check=True)
    finally:
        shutil.rmtree(tmp)
    return name


def music_morning():
    """Bright and unhurried: kalimba tune over soft tine piano and pad,
    F major, 90 BPM, 16 bars. The second half adds a music-box ripple."""
    rng = random.Random(101)
    loop = Loop(90, 16)
    chords = [
        (41, [57, 60, 64, 67]), (38, [53, 57, 60, 64]), (46, [57, 60, 62, 65]), (36, [58, 62, 65, 67]),
        (45, [55, 57, 60, 64]), (38, [53, 57, 60, 62]), (43, [58, 62, 65, 69]), (36, [58, 62, 64, 67]),
        (41, [57, 60, 64, 67]), (45, [55, 57, 60, 64]), (46, [57, 60, 62, 65]), (46, [58, 61, 65, 67]),
        (45, [55, 57, 60, 64]), (38, [53, 57, 60, 64]), (43, [58, 62, 65, 69]), (36, [58, 62, 65, 67]),
    ]
    for bar, (root, voicing) in enumerate(chords):
        for i, m in enumerate(voicing):
            pan = -0.35 + 0.7 * i / (len(voicing) - 1)
            pos = humanise(rng, loop.at(bar, 0) + secs(0.012 * i), 4)
            loop.add(e_piano(m, loop.dur(2.6), 0.8), pos, 0.13, pan, 0.35)
            if rng.random() < 0.6:
                loop.add(e_piano(m, loop.dur(1.3), 0.6), humanise(rng, loop.at(bar, 2.5)), 0.07, pan, 0.35)
            loop.add(pad(m, loop.dur(4.0)), loop.at(bar, 0), 0.035, -pan, 0.6)
        # Bass: root, fifth, and a step towards the next root now and then.
        nxt = chords[(bar + 1) % len(chords)][0]
        fifth = root + 7 if root + 7 <= 50 else root - 5
        loop.add(bass(root, loop.dur(1.6)), humanise(rng, loop.at(bar, 0), 3), 0.42, 0.0, 0.05)
        loop.add(bass(fifth, loop.dur(0.9)), humanise(rng, loop.at(bar, 2), 3), 0.32, 0.0, 0.05)
        if rng.random() < 0.55:
            step = nxt + (2 if nxt < root else -1)
            loop.add(bass(step, loop.dur(0.45)), humanise(rng, loop.at(bar, 3.5), 3), 0.25, 0.0, 0.05)
        # Music-box ripple over the second half.
        if bar >= 8:
            seq = sorted(voicing)[1:] + [voicing[0] + 12, voicing[1] + 12]
            for k, b in enumerate((0.5, 1, 1.5, 2.5, 3, 3.5)):
                m = seq[(k + bar) % len(seq)] + 12
                loop.add(music_box(m, 1.0), humanise(rng, loop.at(bar, b), 5),
                         0.05 + 0.02 * rng.random(), 0.45 if k % 2 else -0.45, 0.5)
    f_pent = {5, 7, 9, 0, 2}
    plan = ["a", "b", "d", "end2", "a", "c", "b", "end", "e", "f", "c", "end2", "a", "b", "d", "end"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, f_pent, 69, 86, plan, RHYTHMS, 77):
        pos = humanise(rng, loop.at(bar, beat), 5)
        loop.add(kalimba(m, 1.0), pos, 0.3 * vel * rng.uniform(0.9, 1.05), 0.15, 0.45)
    return finish_loop(loop, "morning", 0.45, 2)


def music_afternoon():
    """Light jazz: tine-piano comping, walking bass, vibraphone tune and
    brushes. B-flat major, 100 BPM with a lazy swing, 16 bars."""
    rng = random.Random(202)
    loop = Loop(100, 16)
    sw = 0.14
    chords = [
        (46, [57, 60, 62, 65]), (43, [53, 57, 58, 62]), (36, [55, 58, 62, 63]), (41, [57, 62, 63, 67]),
        (38, [57, 60, 62, 65]), (43, [59, 64, 65, 69]), (36, [58, 62, 63, 67]), (41, [57, 62, 63, 67]),
        (46, [57, 60, 62, 65]), (39, [55, 58, 62, 65]), (45, [55, 57, 60, 63]), (38, [54, 57, 60, 63]),
        (43, [53, 57, 58, 62]), (36, [58, 62, 64, 67]), (36, [55, 58, 62, 63]), (41, [55, 58, 60, 63]),
    ]
    comps = [
        [(0, 1.4), (2.5, 1.2)],
        [(0, 0.9), (1.5, 0.5), (3, 0.9)],
        [(0, 2.0), (2.5, 1.0)],
        [(0.5, 1.3), (2, 0.8), (3.5, 0.5)],
    ]
    scale_bb = {10, 0, 2, 3, 5, 7, 9}
    for bar, (root, voicing) in enumerate(chords):
        for beat, d in comps[rng.randrange(len(comps))]:
            vel = rng.uniform(0.8, 1.0)
            for i, m in enumerate(voicing):
                pan = -0.3 + 0.6 * i / (len(voicing) - 1)
                pos = humanise(rng, loop.at(bar, swing(beat, sw)) + secs(0.01 * i), 4)
                loop.add(e_piano(m, loop.dur(d), 0.9), pos, 0.12 * vel, pan, 0.3)
        # Walking bass: root, two chord or scale tones, then a half step
        # into the next bar's root.
        nxt = chords[(bar + 1) % len(chords)][0]
        tones = sorted(chord_tones((root, voicing)) | scale_bb)
        line = [root]
        for _ in range(2):
            cands = [p for p in range(33, 53) if p % 12 in tones and 1 <= abs(p - line[-1]) <= 4]
            line.append(rng.choice(cands))
        line.append(nxt + (1 if line[-1] > nxt else -1))
        for beat, m in enumerate(line):
            loop.add(bass(m, loop.dur(0.92)), humanise(rng, loop.at(bar, beat), 4),
                     0.4 if beat == 0 else 0.33, 0.0, 0.05)
        # Brushes: a sweep across each half bar, taps on two and four.
        for beat in (0, 2):
            loop.add(brush("swish", rng.randrange(4)), humanise(rng, loop.at(bar, beat), 8), 0.045, -0.3, 0.2)
        for beat in (1, 3):
            loop.add(brush("tap", rng.randrange(4)), humanise(rng, loop.at(bar, beat), 4), 0.07, 0.25, 0.2)
        if rng.random() < 0.5:
            loop.add(brush("tap", rng.randrange(4)), loop.at(bar, swing(3.5, sw)), 0.035, 0.25, 0.2)
    plan = ["b", "a", "c", "end2", "d", "e", "a", "end", "rest", "f", "c", "end2", "a", "b", "e", "end"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, scale_bb, 67, 84, plan, RHYTHMS, 74):
        pos = humanise(rng, loop.at(bar, swing(beat, sw)), 6)
        loop.add(vibes(m, max(1.2, loop.dur(dur) + 0.6)), pos, 0.22 * vel, -0.15, 0.45)
    return finish_loop(loop, "afternoon", 0.4, 1)


def music_evening():
    """Slow lo-fi evening: warm pad, mellow tine piano, round bass, a sparse
    music-box tune and very soft drums that rest for two bars. D major,
    72 BPM, 12 bars."""
    rng = random.Random(303)
    loop = Loop(72, 12)
    sw = 0.12
    chords = [
        (38, [54, 57, 61, 64]), (47, [50, 54, 57, 61]), (43, [54, 57, 59, 62]), (45, [55, 59, 62, 64]),
        (42, [54, 57, 61, 64]), (47, [54, 57, 59, 62]), (40, [55, 59, 62, 66]), (45, [55, 59, 61, 66]),
        (43, [54, 57, 59, 62]), (42, [54, 57, 61, 64]), (40, [55, 59, 62, 66]), (45, [55, 57, 62, 64]),
    ]
    for bar, (root, voicing) in enumerate(chords):
        for i, m in enumerate(voicing):
            pan = -0.4 + 0.8 * i / (len(voicing) - 1)
            pos = humanise(rng, loop.at(bar, 0) + secs(0.02 * i), 5)
            loop.add(e_piano(m, loop.dur(2.2), 0.5), pos, 0.14, pan, 0.4)
            loop.add(e_piano(m, loop.dur(1.3), 0.4), humanise(rng, loop.at(bar, swing(2.5, sw)) + secs(0.015 * i), 5),
                     0.075, pan, 0.4)
            loop.add(pad(m - 12 if m > 58 else m, loop.dur(4.0)), loop.at(bar, 0), 0.05, -pan, 0.6)
        loop.add(bass(root, loop.dur(2.3)), humanise(rng, loop.at(bar, 0), 3), 0.45, 0.0, 0.05)
        second = root + 7 if rng.random() < 0.5 else root + 12
        if second > 52:
            second -= 12
        loop.add(bass(second, loop.dur(0.9)), humanise(rng, loop.at(bar, swing(2.5, sw)), 3), 0.3, 0.0, 0.05)
        if bar in (6, 7):
            continue  # the drums take a breath here
        loop.add(soft_kick(), loop.at(bar, 0), 0.32, 0.0, 0.05)
        loop.add(soft_kick(), loop.at(bar, swing(2.5, sw)), 0.22, 0.0, 0.05)
        for beat in (1, 3):
            loop.add(soft_snare(rng.randrange(4)), humanise(rng, loop.at(bar, beat), 6), 0.09, -0.1, 0.25)
        for k in range(8):
            beat = swing(k * 0.5, sw)
            loop.add(shaker(rng.randrange(4)), humanise(rng, loop.at(bar, beat), 4),
                     0.035 if k % 2 else 0.05, 0.35, 0.15)
    d_pent = {2, 4, 6, 9, 11}
    plan = ["d", "end2", "f", "end", "rest", "a", "d", "end2", "b", "f", "e", "end"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, d_pent, 74, 90, plan, RHYTHMS, 81):
        pos = humanise(rng, loop.at(bar, swing(beat, sw)), 6)
        loop.add(music_box(m, 1.4), pos, 0.2 * vel, 0.2, 0.55)
    return finish_loop(loop, "evening", 0.5, 1)


def bass_walk(rng, chords, bar, tones, lo=33, hi=53):
    """Root, two chord or scale tones, then a half step into the next root."""
    root = chords[bar][0]
    nxt = chords[(bar + 1) % len(chords)][0]
    line = [root]
    for _ in range(2):
        cands = [p for p in range(lo, hi) if p % 12 in tones and 1 <= abs(p - line[-1]) <= 4]
        line.append(rng.choice(cands))
    line.append(nxt + (1 if line[-1] > nxt else -1))
    return line


def music_summer():
    """Bright and breezy: steel-drum tune over marimba off-beats, a bouncing
    bass, shaker and a soft kick. A major, 112 BPM, 20 bars."""
    rng = random.Random(404)
    loop = Loop(112, 20)
    a, e, fsm, d = (45, [61, 64, 69]), (40, [59, 64, 68]), (42, [61, 66, 69]), (38, [62, 66, 69])
    bm, csm = (47, [62, 66, 71]), (37, [61, 64, 68])
    chords = [a, e, fsm, d, a, e, d, e, fsm, csm, d, a, bm, e, a, fsm, d, e, a, e]
    for bar, (root, voicing) in enumerate(chords):
        # Off-beat marimba chords give the lift; a held tine piano keeps it warm.
        for beat in (0.5, 1.5, 2.5, 3.5):
            vel = rng.uniform(0.85, 1.0) * (1.0 if beat != 3.5 else 0.8)
            for i, m in enumerate(voicing):
                pos = humanise(rng, loop.at(bar, beat) + secs(0.006 * i), 3)
                loop.add(marimba(m, 0.35), pos, 0.09 * vel, -0.4 + 0.4 * i, 0.25)
        for i, m in enumerate(voicing):
            loop.add(e_piano(m - 12, loop.dur(3.6), 0.4), humanise(rng, loop.at(bar, 0), 4), 0.05, 0.3 - 0.3 * i, 0.4)
        # Bass: root, a push on the "and" of two, the fifth, and a pickup.
        fifth = root + 7 if root + 7 <= 52 else root - 5
        for beat, m, dur, g in ((0, root, 1.2, 0.42), (1.5, root + 12 if root < 41 else root, 0.4, 0.26),
                                (2, fifth, 0.9, 0.34), (3.5, root, 0.4, 0.24)):
            loop.add(bass(m, loop.dur(dur)), humanise(rng, loop.at(bar, beat), 3), g, 0.0, 0.05)
        for beat in (0, 2):
            loop.add(soft_kick(), loop.at(bar, beat), 0.26, 0.0, 0.05)
        for k in range(8):
            loop.add(shaker(rng.randrange(4)), humanise(rng, loop.at(bar, k * 0.5), 3),
                     0.06 if k % 2 else 0.035, 0.4, 0.15)
    a_pent = {9, 11, 1, 4, 6}
    plan = ["a", "c", "b", "end2", "e", "a", "c", "end", "b", "f", "a", "end2",
            "rest", "c", "e", "d", "a", "b", "c", "end"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, a_pent, 69, 88, plan, RHYTHMS, 76):
        pos = humanise(rng, loop.at(bar, beat), 5)
        loop.add(steel_pan(m, 0.9), pos, 0.26 * vel * rng.uniform(0.9, 1.05), 0.2, 0.4)
        if bar >= 12:
            # The last part doubles the tune an octave down on kalimba.
            loop.add(kalimba(m - 12, 0.8), pos + secs(0.01), 0.12 * vel, -0.3, 0.4)
    return finish_loop(loop, "summer", 0.35, 2)


WALTZ = {
    "p1": [(0, 1.5), (1.5, 0.5), (2, 1)],
    "p2": [(0, 2), (2, 1)],
    "p3": [(0, 1), (1, 1), (2, 1)],
    "p4": [(0, 3)],
    "p5": [(1, 2)],
    "p6": [(0, 0.5), (0.5, 0.5), (1, 2)],
    "rest": [],
}


def music_puzzle():
    """Calm and thoughtful: a slow waltz of kalimba broken chords under a
    marimba tune with bell echoes, a pad and a round bass. A minor, 3/4,
    72 BPM, 16 bars."""
    rng = random.Random(505)
    loop = Loop(72, 16, beats_per_bar=3)
    am9, fmaj7, c, g = (45, [55, 59, 60, 64]), (41, [53, 57, 60, 64]), (48, [55, 60, 64, 67]), (43, [55, 59, 62, 67])
    dm7, em7 = (38, [53, 57, 60, 62]), (40, [55, 59, 62, 64])
    chords = [am9, fmaj7, c, g, am9, fmaj7, dm7, em7, fmaj7, c, dm7, am9, fmaj7, c, dm7, em7]
    for bar, (root, voicing) in enumerate(chords):
        loop.add(bass(root if root < 46 else root - 12, loop.dur(2.6)), humanise(rng, loop.at(bar, 0), 3), 0.4, 0.0, 0.05)
        for m in voicing:
            loop.add(pad(m, loop.dur(3.0)), loop.at(bar, 0), 0.04, 0.0, 0.6)
        # Broken chord climbing and turning back, one note per half beat.
        up = sorted(voicing)
        seq = up[1:] + [up[0] + 12] + up[1:][::-1][:2]
        for k, beat in enumerate((0.5, 1, 1.5, 2, 2.5)):
            m = seq[k % len(seq)]
            loop.add(kalimba(m, 1.0), humanise(rng, loop.at(bar, beat), 5),
                     0.1 * rng.uniform(0.85, 1.0), -0.45 if k % 2 else 0.45, 0.45)
    a_minor = {9, 11, 0, 2, 4, 5, 7}
    plan = ["p2", "p1", "p4", "rest", "p3", "p6", "p2", "p4",
            "p5", "p1", "p3", "p4", "p2", "p6", "p1", "p4"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, a_minor, 69, 84, plan, WALTZ, 76):
        pos = humanise(rng, loop.at(bar, beat), 6)
        loop.add(marimba(m, 1.0), pos, 0.3 * vel, 0.1, 0.5)
        if dur >= 2:
            # A long note gets a quiet bell echo an octave up, half a beat later.
            loop.add(bell(m + 12, 0.9, 0.3), pos + loop.at(0, 0.5), 0.07, -0.3, 0.6)
    return finish_loop(loop, "puzzle", 0.5, 1)


def music_autumn():
    """Warm and mellow: finger-picked nylon guitar, a breathy flute tune,
    pad, bass and soft brushes. G major, 80 BPM, 14 bars."""
    rng = random.Random(606)
    loop = Loop(80, 14)
    sw = 0.08
    g, em7, cmaj7, d = (43, [55, 59, 62, 67]), (40, [55, 59, 62, 64]), (36, [55, 59, 64, 67]), (38, [54, 57, 62, 66])
    am7, bm7, cadd9 = (45, [55, 60, 64, 67]), (47, [54, 57, 62, 66]), (36, [55, 60, 62, 67])
    chords = [g, em7, cmaj7, d, g, bm7, cmaj7, am7, em7, cadd9, g, d, cmaj7, d]
    pattern = (0, 2, 1, 3, 0, 2, 1, 2)
    for bar, (root, voicing) in enumerate(chords):
        low = root + 12 if root < 43 else root
        notes = [low] + sorted(voicing)[1:]
        for k, idx in enumerate(pattern):
            m = notes[0] if k in (0, 4) else notes[1 + idx % (len(notes) - 1)]
            vel = 1.0 if k in (0, 4) else rng.uniform(0.6, 0.8)
            pos = humanise(rng, loop.at(bar, swing(k * 0.5, sw)), 5)
            loop.add(pluck(m, 1.6 if k in (0, 4) else 1.0, k % 2), pos, 0.32 * vel,
                     -0.2 + 0.1 * idx, 0.35)
        for m in voicing:
            loop.add(pad(m - 12 if m > 60 else m, loop.dur(4.0)), loop.at(bar, 0), 0.03, 0.0, 0.6)
        loop.add(bass(root, loop.dur(1.8)), humanise(rng, loop.at(bar, 0), 3), 0.4, 0.0, 0.05)
        fifth = root + 7 if root + 7 <= 50 else root - 5
        loop.add(bass(fifth, loop.dur(1.4)), humanise(rng, loop.at(bar, 2), 3), 0.3, 0.0, 0.05)
        for beat in (1, 3):
            loop.add(brush("tap", rng.randrange(4)), humanise(rng, loop.at(bar, beat), 5), 0.045, 0.3, 0.2)
        loop.add(brush("swish", rng.randrange(4)), humanise(rng, loop.at(bar, 0), 8), 0.03, -0.3, 0.2)
    g_major = {7, 9, 11, 0, 2, 4, 6}
    plan = ["rest", "d", "a", "end2", "b", "d", "f", "end", "a", "c", "b", "end2", "d", "end"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, g_major, 67, 83, plan, RHYTHMS, 74):
        pos = humanise(rng, loop.at(bar, swing(beat, sw)), 6)
        length = max(0.3, loop.dur(dur) * 0.92)
        loop.add(blown(m, round(length, 3), 0.45, 0.06, bar), pos, 0.1 * vel, 0.15, 0.5)
    return finish_loop(loop, "autumn", 0.45, 1)


def music_christmas():
    """Cosy evening with bells: a bell tune doubled by music box, sleigh
    bells on the eighths, tine piano, bass and a deep chime every phrase.
    C major, 100 BPM, 16 bars."""
    rng = random.Random(707)
    loop = Loop(100, 16)
    c, am, f, g = (36, [55, 60, 64, 67]), (45, [57, 60, 64, 69]), (41, [57, 60, 65, 69]), (43, [55, 59, 62, 67])
    em, dm7, g7 = (40, [55, 59, 64, 67]), (38, [57, 60, 62, 65]), (43, [53, 59, 62, 65])
    chords = [c, am, f, g, c, em, f, g, am, em, f, c, dm7, g7, c, g7]
    for bar, (root, voicing) in enumerate(chords):
        for beat in (0, 2):
            for i, m in enumerate(voicing):
                pos = humanise(rng, loop.at(bar, beat) + secs(0.01 * i), 4)
                loop.add(e_piano(m, loop.dur(1.8), 0.6), pos, 0.11 if beat == 0 else 0.08,
                         -0.35 + 0.7 * i / (len(voicing) - 1), 0.4)
        loop.add(pad(root + 24 if root < 40 else root + 12, loop.dur(4.0)), loop.at(bar, 0), 0.04, 0.0, 0.6)
        fifth = root + 7 if root + 7 <= 50 else root - 5
        loop.add(bass(root, loop.dur(1.6)), humanise(rng, loop.at(bar, 0), 3), 0.4, 0.0, 0.05)
        loop.add(bass(fifth, loop.dur(1.6)), humanise(rng, loop.at(bar, 2), 3), 0.32, 0.0, 0.05)
        loop.add(soft_kick(), loop.at(bar, 0), 0.22, 0.0, 0.05)
        for k in range(8):
            loop.add(jingle(rng.randrange(6)), humanise(rng, loop.at(bar, k * 0.5), 3),
                     0.07 if k % 2 == 0 else 0.045, 0.35, 0.2)
        if bar % 4 == 0:
            loop.add(bell(60 if bar % 8 == 0 else 67, 3.0, 1.2), loop.at(bar, 0), 0.16, -0.2, 0.6)
    c_major = {0, 2, 4, 5, 7, 9, 11}
    plan = ["b", "a", "d", "end2", "a", "c", "b", "end", "e", "a", "f", "end2", "c", "b", "d", "end"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, c_major, 72, 88, plan, RHYTHMS, 79):
        pos = humanise(rng, loop.at(bar, beat), 5)
        loop.add(bell(m, 1.2, 0.5), pos, 0.22 * vel, 0.15, 0.5)
        loop.add(music_box(m + 12, 1.0), pos + secs(0.008), 0.07 * vel, -0.2, 0.5)
    return finish_loop(loop, "christmas", 0.5, 1)


def music_hollywood():
    """A little jazzy, velvet and lamp bulbs: a muted-horn tune over tine
    piano comping on ii-V changes, walking bass and a brushed ride with a
    swing. E-flat major, 120 BPM, 20 bars."""
    rng = random.Random(808)
    loop = Loop(120, 20)
    sw = 0.16
    eb, cm, fm, bb = (39, [55, 58, 62, 65]), (36, [51, 55, 58, 62]), (41, [56, 60, 63, 67]), (46, [56, 60, 62, 67])
    gm, c7, ab, db7 = (43, [53, 58, 62, 65]), (36, [52, 55, 58, 61]), (44, [55, 60, 63, 67]), (37, [53, 56, 59, 63])
    chords = [eb, cm, fm, bb, gm, c7, fm, bb, ab, db7, eb, cm, fm, bb, eb, c7, fm, bb, eb, bb]
    comps = [
        [(0, 0.9), (1.5, 0.4), (3, 0.8)],
        [(0.5, 1.2), (2.5, 1.0)],
        [(0, 1.8), (3.5, 0.4)],
        [(1, 0.4), (1.5, 1.0), (3, 0.9)],
    ]
    scale_eb = {3, 5, 7, 8, 10, 0, 2}
    for bar, (root, voicing) in enumerate(chords):
        for beat, dlen in comps[rng.randrange(len(comps))]:
            vel = rng.uniform(0.75, 1.0)
            for i, m in enumerate(voicing):
                pan = -0.3 + 0.6 * i / (len(voicing) - 1)
                pos = humanise(rng, loop.at(bar, swing(beat, sw)) + secs(0.008 * i), 4)
                loop.add(e_piano(m, loop.dur(dlen), 0.8), pos, 0.1 * vel, pan, 0.3)
        tones = sorted(chord_tones((root, voicing)) | scale_eb)
        for beat, m in enumerate(bass_walk(rng, chords, bar, tones)):
            loop.add(bass(m, loop.dur(0.9)), humanise(rng, loop.at(bar, beat), 4),
                     0.4 if beat == 0 else 0.32, 0.0, 0.05)
        # Ride pattern: ding, ding-a, ding, ding-a; brushed snare on two and four.
        for beat in (0, 1, 1.5, 2, 3, 3.5):
            g = 0.05 if beat == int(beat) else 0.03
            loop.add(shaker(rng.randrange(4)), humanise(rng, loop.at(bar, swing(beat, sw)), 3), g, 0.35, 0.2)
        for beat in (1, 3):
            loop.add(brush("tap", rng.randrange(4)), humanise(rng, loop.at(bar, beat), 4), 0.08, -0.25, 0.2)
        if bar % 2 == 1:
            loop.add(brush("swish", rng.randrange(4)), humanise(rng, loop.at(bar, 2), 6), 0.04, -0.25, 0.2)
    plan = ["c", "b", "a", "end2", "e", "c", "d", "end", "f", "a", "rest", "c",
            "b", "e", "a", "end2", "c", "f", "b", "end"]
    for bar, beat, dur, m, vel in melody_line(rng, chords, scale_eb, 63, 79, plan, RHYTHMS, 70):
        pos = humanise(rng, loop.at(bar, swing(beat, sw)), 7)
        length = max(0.2, loop.dur(dur) * 0.85)
        loop.add(blown(m, round(length, 3), 0.75, 0.02, 0), pos, 0.12 * vel, -0.1, 0.45)
    return finish_loop(loop, "hollywood", 0.45, 2)


JOBS = {
    "sfx": render_sfx,
    "morning": music_morning,
    "afternoon": music_afternoon,
    "evening": music_evening,
    "summer": music_summer,
    "puzzle": music_puzzle,
    "autumn": music_autumn,
    "christmas": music_christmas,
    "hollywood": music_hollywood,
}


def run(job):
    t0 = time.time()
    result = JOBS[job]()
    return job, result, time.time() - t0


def main():
    if shutil.which("oggenc") is None:
        sys.exit("oggenc not found: apt-get install -y vorbis-tools")
    t0 = time.time()
    with Pool(len(JOBS)) as pool:
        for job, result, took in pool.imap_unordered(run, JOBS):
            print("%-10s %5.1f s  %s" % (job, took, result))
    print("all done in %.1f s" % (time.time() - t0))


if __name__ == "__main__":
    main()
