#!/usr/bin/env python3
"""Prints length, peak, RMS, edge samples and loop seam of every shipped sound.

    python3 tools/audio/check_audio.py

OGG files are decoded with sox (Debian package sox plus libsox-fmt-all or
libsox-fmt-vorbis). A seam ratio near 1 means the jump from the last sample
back to the first is no larger than an ordinary step inside the file; a click
shows up as a ratio well above 3.
"""

import math
import os
import struct
import subprocess
import sys
import tempfile
import wave

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
AUDIO = os.path.join(ROOT, "assets", "audio")
LOOPS = {"scrub.wav", "morning.ogg", "afternoon.ogg", "evening.ogg",
         "summer.ogg", "puzzle.ogg", "autumn.ogg", "christmas.ogg", "hollywood.ogg"}


def read_wav(path):
    with wave.open(path, "rb") as w:
        ch, width, rate, n = w.getnchannels(), w.getsampwidth(), w.getframerate(), w.getnframes()
        data = struct.unpack("<%dh" % (n * ch), w.readframes(n))
    return rate, ch, [[v / 32768.0 for v in data[c::ch]] for c in range(ch)]


def read_any(path):
    if path.endswith(".wav"):
        return read_wav(path)
    with tempfile.TemporaryDirectory() as tmp:
        out = os.path.join(tmp, "decoded.wav")
        subprocess.run(["sox", path, "-b", "16", out], check=True)
        return read_wav(out)


def db(v):
    return 20 * math.log10(v) if v > 0 else float("-inf")


def report(path):
    rate, ch, chans = read_any(path)
    name = os.path.basename(path)
    n = len(chans[0])
    pk = max(max(abs(v) for v in c) for c in chans)
    rms = math.sqrt(sum(v * v for c in chans for v in c) / (n * ch))
    edge = max(max(abs(c[0]), abs(c[-1])) for c in chans)
    line = "%-16s %6.3f s %dch %5d Hz  peak %6.1f dB  rms %6.1f dB  edge %.4f" % (
        name, n / rate, ch, rate, db(pk), db(rms), edge)
    if name in LOOPS:
        ratios = []
        for c in chans:
            steps = sorted(abs(c[i + 1] - c[i]) for i in range(n - 1))
            typical = steps[int(0.99 * len(steps))]
            ratios.append(abs(c[0] - c[-1]) / typical if typical else 0.0)
        line += "  seam %.2f" % max(ratios)
    print(line)
    return pk, edge


def main():
    bad = False
    for sub in ("sfx", "music"):
        folder = os.path.join(AUDIO, sub)
        for name in sorted(os.listdir(folder)):
            if name.endswith((".wav", ".ogg")):
                pk, edge = report(os.path.join(folder, name))
                if pk >= 1.0:
                    bad = True
                    print("  ^ clipped")
    sys.exit(1 if bad else 0)


if __name__ == "__main__":
    main()
