# Writes random weaves: nested choices and gathers, labels, tunnels to stitches, ref calls
# (authoring time only). Usage: python3 generate_weave.py FIRST LAST  (writes src/weave_NNN.ink)
import random, sys
def gen(seed):
    r = random.Random(seed)
    L = ['VAR n = 0', 'VAR log = ""', '-> main', '=== main ===']
    def words(): return ' '.join(r.choice(['red', 'door', 'key', 'old', 'lamp']) for _ in range(r.randint(1, 3)))
    lab = [0]
    def weave(depth, indent):
        out = []
        for _ in range(r.randint(1, 3)):
            bullet = (r.choice(['*', '+']) + ' ') * depth
            lab[0] += 1
            label = '(c%d) ' % lab[0] if r.random() < 0.4 else ''
            cond = '{n %s %d} ' % (r.choice(['<', '>', '!=']), r.randint(0, 3)) if r.random() < 0.3 else ''
            out.append(indent + bullet + label + cond + r.choice(['[%s]' % words(), '%s [%s] %s' % (words(), words(), words())]))
            body = indent + '    '
            c = r.randint(0, 6)
            if c == 0: out.append(body + '~ n++')
            elif c == 1: out.append(body + '~ bump(n)')
            elif c == 2: out.append(body + 'Text {n} {show(n)}.')
            elif c == 3: out.append(body + '-> sub.s%d ->' % r.randint(0, 1))
            elif c == 4: out.append(body + '~ log += "%s"' % r.choice('xyz'))
            elif c == 5 and depth < 3:
                out += weave(depth + 1, body)
            if r.random() < 0.2: out.append(body + '-> main')
        lab[0] += 1
        g = ('- ' * depth) + ('(g%d) ' % lab[0] if r.random() < 0.5 else '') + 'Gather %d {n} %s.' % (depth, '{log}')
        out.append(indent + g)
        return out
    L += ['Main {main} {n}.']
    L += weave(1, '')
    L += ['{TURNS() > 6: -> END}', '-> main',
          '=== sub ===', '= s0', 'Sub zero {s0}.', '->->', '= s1', '~ temp t = n', '~ bump(t)', 'Sub one {t}.', '->->',
          '=== function bump(ref x) ===', '~ x = x + 2',
          '=== function show(x) ===', '{x > 2: big|small}']
    return '\n'.join(L) + '\n'
for i in range(int(sys.argv[1]), int(sys.argv[2])):
    open('src/weave_%03d.ink' % i, 'w').write('// Generated weave: nested choices, gathers, labels, tunnels to stitches, ref calls.\n' + gen(i))
