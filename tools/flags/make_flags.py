#!/usr/bin/env python3
"""Draws the results table's country flags as small PNGs, from simple geometry, the same bytes on every run."""

import math
import os
import struct
import zlib

WIDTH, HEIGHT = 96, 64  # 3:2, twice the size the table shows them at, for sharp edges on dense screens
SAMPLES = 4  # per axis: each pixel averages 16 points, which smooths stripes, discs and stars
CORNER = 5.0  # rounded corners, in pixels
EDGE = (43, 45, 66, 70)  # a faint ink rim, so that white flags still show on a white row

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "src", "Wordspan", "Resources", "Flags")


def rgb(hex_code):
    return tuple(int(hex_code[i:i + 2], 16) for i in (0, 2, 4))


RED, WHITE, GREEN, BLACK, ORANGE = rgb("D52B1E"), rgb("FFFFFF"), rgb("009246"), rgb("1A1A1A"), rgb("FF883E")


# Every painter takes a point (u, v) with u, v in 0..1 (v downward) and returns its colour.

def stripes(*colours, vertical=False, weights=None):
    weights = weights or [1] * len(colours)
    total = sum(weights)

    def paint(u, v):
        t = (u if vertical else v) * total
        for colour, weight in zip(colours, weights):
            if t < weight:
                return colour
            t -= weight
        return colours[-1]
    return paint


def disc(base, colour, cx, cy, r):
    def paint(u, v):
        return colour if math.hypot((u - cx) * 1.5, v - cy) <= r else base(u, v)
    return paint


def in_star(u, v, cx, cy, r, turn=0.0):
    """Inside a five-pointed star of outer radius r (in heights), one point aimed at angle turn (0 up, clockwise)."""
    x, y = (u - cx) * 1.5, v - cy
    d = math.hypot(x, y)
    if d > r:
        return False
    sector = 2 * math.pi / 5
    a = (math.atan2(x, -y) - turn) % sector
    a = min(a, sector - a)  # 0 on a point's axis, pi/5 on a notch's
    # Inside when on the centre's side of the edge from the point (r, 0) to the notch beside it.
    inner = r * math.sin(math.radians(18)) / math.sin(math.radians(126))
    tip, notch = (r, 0.0), (inner * math.cos(sector / 2), inner * math.sin(sector / 2))
    px, py = d * math.cos(a), d * math.sin(a)
    ex, ey = notch[0] - tip[0], notch[1] - tip[1]
    return ex * (py - tip[1]) - ey * (px - tip[0]) >= 0


def star(base, colour, cx, cy, r, turn=0.0):
    def paint(u, v):
        return colour if in_star(u, v, cx, cy, r, turn) else base(u, v)
    return paint


def nordic(field, cross, border=None, wide=0.2, line=0.125):
    """A cross set towards the hoist, optionally edged in a second colour."""
    def paint(u, v):
        x, y = u * 1.5, v  # in heights
        cx, cy = 0.5625, 0.5
        if border and (abs(x - cx) <= line / 2 or abs(y - cy) <= line / 2):
            return cross
        if abs(x - cx) <= wide / 2 or abs(y - cy) <= wide / 2:
            return border or cross
        return field
    return paint


def swiss(u, v):
    x, y = (u - 0.5) * 1.5, v - 0.5
    arm, half = 0.1, 0.3
    if (abs(x) <= arm and abs(y) <= half) or (abs(y) <= arm and abs(x) <= half):
        return WHITE
    return RED


def greece(u, v):
    stripe = int(v * 9)
    colour = rgb("0D5EAF") if stripe % 2 == 0 else WHITE
    if v < 5 / 9 and u * 1.5 < 5 / 9:
        x, y = u * 1.5 * 9 / 5, v * 9 / 5
        return WHITE if abs(x - 0.5) <= 0.1 or abs(y - 0.5) <= 0.1 else rgb("0D5EAF")
    return colour


def britain(u, v):
    x, y = u * 1.5, v  # in heights: the flag is 1.5 wide, 1 high
    red, white, blue = rgb("C8102E"), WHITE, rgb("012169")
    across, down = abs(x - 0.75), abs(y - 0.5)
    if across <= 0.1 or down <= 0.1:
        return red
    if across <= 1 / 6 or down <= 1 / 6:
        return white
    # The saltire: distance to the two diagonals through the corners.
    diagonal = min(abs(1.0 * x - 1.5 * y), abs(1.0 * x + 1.5 * y - 1.5)) / math.hypot(1.0, 1.5)
    if diagonal <= 1 / 30:
        return red
    if diagonal <= 0.1:
        return white
    return blue


def brazil(u, v):
    x, y = u - 0.5, v - 0.5
    if abs(x) / 0.415 + abs(y) / 0.379 > 1:
        return rgb("009C3B")
    r = math.hypot(x * 1.5, y)
    if r <= 0.25:
        band = math.hypot(x * 1.5 + 0.12, y - 0.75)
        return WHITE if 0.78 <= band <= 0.84 else rgb("002776")
    return rgb("FFDF00")


INDIA_BANDS = stripes(rgb("FF9933"), WHITE, rgb("138808"))


def india(u, v):
    colour = INDIA_BANDS(u, v)
    x, y = (u - 0.5) * 1.5, v - 0.5
    r = math.hypot(x, y)
    wheel = rgb("000080")
    if 0.13 <= r <= 0.155 or r <= 0.03:
        return wheel
    if r < 0.13 and abs(math.sin(12 * math.atan2(y, x))) * r < 0.006:
        return wheel
    return colour


ARGENTINA_BANDS = stripes(rgb("74ACDF"), WHITE, rgb("74ACDF"))


def argentina(u, v):
    colour = ARGENTINA_BANDS(u, v)
    x, y = (u - 0.5) * 1.5, v - 0.5
    r = math.hypot(x, y)
    sun = rgb("F6B40E")
    if r <= 0.08:
        return sun
    if r <= 0.15 and math.cos(16 * math.atan2(y, x)) > 0.2:
        return sun
    return colour


def turkey(u, v):
    red = rgb("E30A17")
    x, y = u * 1.5, v
    outer = math.hypot(x - 0.5, y - 0.5) <= 0.25
    inner = math.hypot(x - 0.5625, y - 0.5) <= 0.2
    if outer and not inner:
        return WHITE
    if in_star(u, v, 0.8 / 1.5, 0.5, 0.125, turn=-math.pi / 2):
        return WHITE
    return red


def china(u, v):
    red, gold = rgb("EE1C25"), rgb("FFFF00")
    if in_star(u, v, 5 / 30, 5 / 20, 3 / 20):
        return gold
    for sx, sy in ((10, 2), (12, 4), (12, 7), (10, 9)):
        cx, cy = sx / 30, sy / 20
        towards = math.atan2((5 / 30 - cx) * 1.5, -(5 / 20 - cy))
        if in_star(u, v, cx, cy, 1 / 20, turn=towards):
            return gold
    return red


def usa(u, v):
    """Thirteen stripes and a blue canton of fifty small stars in rows of six and five."""
    red, blue = rgb("B22234"), rgb("3C3B6E")
    stripe = min(int(v * 13), 12)
    colour = red if stripe % 2 == 0 else WHITE
    if v < 7 / 13 and u < 0.4:
        for row in range(9):
            for column in range(6 if row % 2 == 0 else 5):
                sx = (2 * column + 1 + row % 2) / 12 * 0.4
                sy = (row + 1) / 10 * 7 / 13
                if in_star(u, v, sx, sy, 0.031):
                    return WHITE
        return blue
    return colour


FLAGS = {
    "us": usa,
    "fr": stripes(rgb("002395"), WHITE, rgb("ED2939"), vertical=True),
    "it": stripes(GREEN, WHITE, rgb("CE2B37"), vertical=True),
    "ie": stripes(rgb("169B62"), WHITE, ORANGE, vertical=True),
    "be": stripes(BLACK, rgb("FAE042"), rgb("ED2939"), vertical=True),
    "ng": stripes(rgb("008751"), WHITE, rgb("008751"), vertical=True),
    "de": stripes(BLACK, rgb("DD0000"), rgb("FFCE00")),
    "nl": stripes(rgb("AE1C28"), WHITE, rgb("21468B")),
    "at": stripes(rgb("ED2939"), WHITE, rgb("ED2939")),
    "hu": stripes(rgb("CE2939"), WHITE, rgb("477050")),
    "pl": stripes(WHITE, rgb("DC143C")),
    "ua": stripes(rgb("0057B7"), rgb("FFD700")),
    "es": stripes(rgb("AA151B"), rgb("F1BF00"), rgb("AA151B"), weights=[1, 2, 1]),
    "co": stripes(rgb("FCD116"), rgb("003893"), rgb("CE1126"), weights=[2, 1, 1]),
    "jp": disc(stripes(WHITE), rgb("BC002D"), 0.5, 0.5, 0.3),
    "bd": disc(stripes(rgb("006A4E")), rgb("F42A41"), 0.45, 0.5, 0.3),
    "vn": star(stripes(rgb("DA251D")), rgb("FFFF00"), 0.5, 0.5, 0.3),
    "ch": swiss,
    "se": nordic(rgb("006AA7"), rgb("FECC00")),
    "dk": nordic(rgb("C8102E"), WHITE),
    "fi": nordic(WHITE, rgb("003580"), wide=0.27),
    "no": nordic(rgb("BA0C2F"), rgb("00205B"), border=WHITE, wide=0.25, line=0.125),
    "gr": greece,
    "gb": britain,
    "br": brazil,
    "in": india,
    "ar": argentina,
    "tr": turkey,
    "cn": china,
}


def edge_distance(x, y):
    """How far (x, y), in pixels, lies inside the rounded rectangle's edge; negative outside."""
    dx = max(CORNER - x, 0, x - (WIDTH - CORNER))
    dy = max(CORNER - y, 0, y - (HEIGHT - CORNER))
    if dx or dy:
        return CORNER - math.hypot(dx, dy)
    return min(x, y, WIDTH - x, HEIGHT - y)


def render(paint):
    rows = []
    for py in range(HEIGHT):
        row = bytearray([0])  # filter: none
        for px in range(WIDTH):
            r = g = b = a = 0.0
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    x, y = px + (sx + 0.5) / SAMPLES, py + (sy + 0.5) / SAMPLES
                    inside = edge_distance(x, y)
                    if inside < 0:
                        continue
                    colour = paint(x / WIDTH, y / HEIGHT)
                    if inside <= 1.2:
                        k = EDGE[3] / 255
                        colour = tuple(c * (1 - k) + e * k for c, e in zip(colour, EDGE))
                    r, g, b, a = r + colour[0], g + colour[1], b + colour[2], a + 1
            count = SAMPLES * SAMPLES
            if a:
                row += bytes((round(r / a), round(g / a), round(b / a), round(255 * a / count)))
            else:
                row += bytes(4)
        rows.append(bytes(row))
    return b"".join(rows)


def png(pixels, width, height):
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)
    header = struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)  # 8-bit RGBA
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(pixels, 9)) + chunk(b"IEND", b"")


def main():
    os.makedirs(OUT, exist_ok=True)
    for code, paint in FLAGS.items():
        with open(os.path.join(OUT, f"flag-{code}.png"), "wb") as f:
            f.write(png(render(paint), WIDTH, HEIGHT))
    print(f"{len(FLAGS)} flags written to {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
