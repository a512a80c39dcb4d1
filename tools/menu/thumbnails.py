#!/usr/bin/env python3
"""Level-menu pictures: each level's solved hint picture (assets/sprites/levelNN/tip.png) at half size, written
to assets/sprites/menu/levelNN.png. Run it from the repository after the hint pictures change
(tools/screenshots/run.sh --tips renders those)."""
import pathlib
import struct
import zlib

ROOT = pathlib.Path(__file__).resolve().parents[2]


def read_png(path):
    data = path.read_bytes()
    assert data[:8] == b"\x89PNG\r\n\x1a\n", f"{path} is not a PNG"
    pos, idat, width, height = 8, b"", 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, color, _, _, interlace = struct.unpack(">IIBBBBB", body)
            assert depth == 8 and color == 6 and interlace == 0, f"{path}: only 8-bit RGBA without interlacing"
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * 4
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - 4] if x >= 4 else 0
            b = prev[x]
            c = prev[x - 4] if x >= 4 else 0
            if kind == 1:
                line[x] = (line[x] + a) & 255
            elif kind == 2:
                line[x] = (line[x] + b) & 255
            elif kind == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return width, height, rows


def half(width, height, rows):
    out = []
    for y in range(0, height - 1, 2):
        r0, r1, line = rows[y], rows[y + 1], bytearray()
        for x in range(0, width - 1, 2):
            for ch in range(4):
                i, j = x * 4 + ch, (x + 1) * 4 + ch
                line.append((r0[i] + r0[j] + r1[i] + r1[j] + 2) // 4)
        out.append(line)
    return width // 2, height // 2, out


def write_png(path, width, height, rows):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    raw = b"".join(b"\x00" + bytes(r) for r in rows)
    path.write_bytes(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
                     + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def main():
    out = ROOT / "assets/sprites/menu"
    out.mkdir(parents=True, exist_ok=True)
    for tip in sorted(ROOT.glob("assets/sprites/level[0-9][0-9]/tip.png")):
        target = out / f"{tip.parent.name}.png"
        write_png(target, *half(*read_png(tip)))
        print(target.relative_to(ROOT))


if __name__ == "__main__":
    main()
