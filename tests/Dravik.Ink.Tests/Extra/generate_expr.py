# Writes random lines of expressions over ints, strings, bools and lists (authoring time only).
# Usage: python3 generate_expr.py FIRST LAST  (writes src/expr_NNN.ink)
import random, sys
def gen(seed):
    r = random.Random(seed)
    L = ['LIST A = (a1), a2, a3', 'LIST B = b1 = 2, (b2) = 3', 'VAR i = 3', 'VAR s = "ab"', 'VAR t = true', 'VAR l = (a1, b2)']
    def e(d=0):
        c = r.randint(0, 12 if d < 3 else 5)
        if c == 0: return str(r.randint(-5, 9))
        if c == 1: return r.choice(['i', 's', 't', 'l', 'A', 'B'])
        if c == 2: return r.choice(['"ab"', '"b"', '""', '"x y"'])
        if c == 3: return r.choice(['true', 'false'])
        if c == 4: return r.choice(['a1', 'a2', 'b1', 'b2', '(a2, b1)', '()'])
        if c == 5: return 'i'
        if c <= 8: return '(%s %s %s)' % (e(d+1), r.choice(['+', '-', '*', '==', '!=', '<', '>', '<=', '>=', 'and', 'or', '?', '!?', '^', '%']), e(d+1))
        if c == 9: return r.choice(['LIST_COUNT', 'LIST_MIN', 'LIST_MAX', 'LIST_ALL', 'LIST_INVERT', 'LIST_VALUE', 'LIST_RANDOM']) + '(%s)' % r.choice(['l', 'A', 'B', '(a2, b1)', 'a3', 'LIST_ALL(l)', '()'])
        if c == 10: return 'not %s' % e(d+1)
        if c == 11:
            k = r.randint(0, 2)
            if k == 0: return r.choice(['MIN', 'MAX', 'POW']) + '(%s, %s)' % (e(d+1), r.randint(0, 3))
            if k == 1: return 'LIST_RANGE(LIST_ALL(l), %s, %s)' % (r.choice(['1', '2', 'a2', 'b1', 'i']), r.choice(['3', 'b2', 'a3', '9']))
            return 'INT(%s) + FLOOR(%s) + CEILING(i)' % (e(d+1), r.randint(-4, 4))
        return '-%s' % r.choice(['i', '3'])
    for k in range(60):
        L.append('L%d {%s}' % (k, e()))
    L.append('-> END')
    return '\n'.join(L) + '\n'
for i in range(int(sys.argv[1]), int(sys.argv[2])):
    open('src/expr_%03d.ink' % i, 'w').write('// Generated expressions over ints, strings, bools and lists.\n' + gen(i))
