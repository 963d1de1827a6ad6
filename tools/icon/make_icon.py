#!/usr/bin/env python3
"""Draws the window icon (a toy car on an orange tile) as a 64 x 64 BMP for the desktop build."""
import struct
import sys

N = 64


def color(x, y):
    cx, cy = x - 31.5, y - 31.5
    # the tile: orange with a dark rim and rounded corners
    corner = max(abs(cx) - 24, 0) ** 2 + max(abs(cy) - 24, 0) ** 2
    if corner > 7.5 ** 2:
        return (20, 16, 40)
    if corner > 5.5 ** 2 or abs(cx) > 30 or abs(cy) > 30:
        return (20, 16, 40)
    c = (255, 150, 40)
    # the car, seen from above, nose up: wheels, body, cabin, a steel ram on the nose
    for wx in (-13, 13):
        for wy in (-12, 12):
            if abs(cx - wx) < 4 and abs(cy - wy) < 6:
                c = (30, 30, 36)
    if abs(cx) < 11 and abs(cy) < 19:
        c = (30, 170, 90)
    if abs(cx) < 7 and -6 < cy < 6:
        c = (160, 230, 255)
    if abs(cx) < 13 and -25 < cy < -19:
        c = (225, 225, 235)
    return c


def main(path):
    rows = []
    for y in range(N - 1, -1, -1):  # BMP rows run bottom-up
        row = b"".join(bytes(reversed(color(x, y))) for x in range(N))
        rows.append(row)
    pixels = b"".join(rows)
    header = struct.pack("<2sIHHI", b"BM", 54 + len(pixels), 0, 0, 54)
    info = struct.pack("<IiiHHIIiiII", 40, N, N, 1, 24, 0, len(pixels), 2835, 2835, 0, 0)
    with open(path, "wb") as f:
        f.write(header + info + pixels)


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "Icon.bmp")
