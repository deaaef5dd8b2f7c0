#!/usr/bin/env python3
"""Prints how many distinct colours a PNG holds (8-bit RGB or RGBA, non-interlaced), or fails with a reason."""
import struct
import sys
import zlib


def distinct_colours(path, limit=1000):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour_type, _, _, interlace = header
    if depth != 8 or colour_type not in (2, 6) or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour_type}, interlace {interlace})")
    bpp = 3 if colour_type == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * bpp
    previous = bytearray(stride)
    colours = set()
    for y in range(height):
        start = y * (stride + 1)
        kind, row = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = row[i - bpp] if i >= bpp else 0
            b = previous[i]
            c = previous[i - bpp] if i >= bpp else 0
            if kind == 1:
                row[i] = (row[i] + a) & 255
            elif kind == 2:
                row[i] = (row[i] + b) & 255
            elif kind == 3:
                row[i] = (row[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                row[i] = (row[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        for x in range(0, stride, bpp):
            colours.add(bytes(row[x:x + 3]))
        if len(colours) >= limit:
            break
        previous = row
    return width, height, len(colours)


if __name__ == "__main__":
    try:
        w, h, n = distinct_colours(sys.argv[1])
    except (OSError, ValueError, zlib.error, TypeError, struct.error) as e:
        print(f"{sys.argv[1]}: {e}")
        sys.exit(1)
    print(f"{sys.argv[1]}: {w}x{h}, {n}{'+' if n >= 1000 else ''} distinct colours")
    sys.exit(0 if n > 1 else 1)
