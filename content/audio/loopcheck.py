#!/usr/bin/env python3
"""Measures how well a rendered piece loops.

  loopcheck.py period LONG.f32 CHANNELS N   -> relative difference between the second and third pass
  loopcheck.py seam PIECE.f32 CHANNELS      -> jump across the loop point and the largest step elsewhere

Files are raw 32-bit float samples, interleaved. Prints one line of numbers; exits 1 when the
result shows a fault (a wrong loop length, or a seam that jumps more than the music itself).
"""
import sys
from array import array


def load(path):
    data = array('f')
    with open(path, 'rb') as f:
        data.frombytes(f.read())
    if sys.byteorder != 'little':
        data.byteswap()
    return data


def period(path, ch, n):
    x = load(path)
    frames = len(x) // ch
    # compare two seconds right after the start of pass two and of pass three
    win = min(2 * 44100, frames - 2 * n)
    if win <= 0:
        print('render too short for its loop length')
        return 1
    num = den = 0.0
    for i in range(win * ch):
        a = x[n * ch + i]
        b = x[2 * n * ch + i]
        num += (a - b) ** 2
        den += a * a
    rel = (num / den) ** 0.5 if den > 0 else 0.0
    print('period-difference %.5f' % rel)
    return 0 if rel < 0.02 else 1


def seam(path, ch):
    x = load(path)
    frames = len(x) // ch
    worst_step = 0.0
    worst_jump = 0.0
    for c in range(ch):
        s = x[c::ch]
        steps = sorted(abs(s[i + 1] - s[i]) for i in range(frames - 1))
        worst_step = max(worst_step, steps[int(len(steps) * 0.999)])
        worst_jump = max(worst_jump, abs(s[0] - s[-1]))
    print('seam-jump %.5f step-99.9%% %.5f' % (worst_jump, worst_step))
    return 0 if worst_jump <= worst_step else 1


if __name__ == '__main__':
    mode = sys.argv[1]
    if mode == 'period':
        sys.exit(period(sys.argv[2], int(sys.argv[3]), int(sys.argv[4])))
    if mode == 'seam':
        sys.exit(seam(sys.argv[2], int(sys.argv[3])))
    sys.exit('unknown mode ' + mode)
