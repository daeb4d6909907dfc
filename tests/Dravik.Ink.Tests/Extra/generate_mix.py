# Writes random ink stories mixing text, alternatives, conditions, lists, tunnels, threads and
# choices (authoring time only). Usage: python3 generate_mix.py FIRST LAST  (writes src/gen_NNN.ink)
# The gen_*.ink stories here came from it; compile and record them like the others.
import random, sys
def gen(seed):
    r = random.Random(seed)
    knots = ['k%d' % i for i in range(r.randint(2, 5))]
    lines = ['VAR a = %d' % r.randint(0, 3), 'VAR s = "x"', 'LIST L = (p), q, r', 'VAR tgt = -> %s' % knots[0], '-> %s' % knots[0]]
    def expr(d=0):
        c = r.randint(0, 9 if d < 2 else 3)
        if c == 0: return str(r.randint(-3, 9))
        if c == 1: return 'a'
        if c == 2: return 'TURNS()'
        if c == 3: return '%s' % r.choice(knots)
        if c == 4: return '(%s %s %s)' % (expr(d+1), r.choice(['+', '-', '*', '%', '==', '!=', '<', '>=', 'and', 'or']), expr(d+1))
        if c == 5: return 'f(%s)' % expr(d+1)
        if c == 6: return 'LIST_COUNT(L)'
        if c == 7: return 'MIN(%s, %s)' % (expr(d+1), expr(d+1))
        if c == 8: return 'RANDOM(1, 4)'
        return 'CHOICE_COUNT()'
    def text(d=0):
        parts = []
        for _ in range(r.randint(1, 3)):
            c = r.randint(0, 7 if d < 2 else 1)
            if c <= 1: parts.append(r.choice(['Word', 'the', 'cat', 'sat', 'on', 'mat']))
            elif c == 2: parts.append('{%s}' % expr())
            elif c == 3: parts.append('{%s|%s|%s}' % (r.choice(['', '&', '!', '~']) + text(d+1), text(d+1), text(d+1)))
            elif c == 4: parts.append('{%s: %s|%s}' % (expr(), text(d+1), text(d+1)))
            elif c == 5: parts.append('{g()}')
            elif c == 6: parts.append('{L}')
            else: parts.append('<>')
        return ' '.join(parts)
    def stmt(k, depth):
        c = r.randint(0, 11)
        if c <= 3: return [text() + (' #t%d' % r.randint(0, 3) if r.random() < 0.2 else '')]
        if c == 4: return ['~ a = %s' % expr()]
        if c == 5: return ['~ L += %s' % r.choice(['q', 'r', 'p'])] if r.random()<0.5 else ['~ L -= %s' % r.choice(['q','r','p'])]
        if c == 6: return ['{%s:' % expr(), '    ' + text(), '- else:', '    ' + text(), '}']
        if c == 7 and depth == 0: return ['-> t ->']
        if c == 8: return ['~ s += "%s"' % r.choice('abc')]
        if c == 9: return ['~ tgt = -> %s' % r.choice(knots)]
        if c == 10 and depth == 0: return ['<- th(%d)' % r.randint(0, 2)]
        return [text()]
    for k in knots:
        lines.append('=== %s ===' % k)
        for _ in range(r.randint(1, 4)): lines += stmt(k, 0)
        n = r.randint(1, 4)
        for i in range(n):
            mark = r.choice(['*', '*', '+'])
            cond = '{%s} ' % expr() if r.random() < 0.3 else ''
            ct = r.choice(['[Go %s]' % text(), 'Go %s [%s] %s' % (text(), text(), text()), 'Go ' + text()])
            dest = r.choice(knots + ['END', 'END'])
            lines.append('%s %s%s' % (mark, cond, ct))
            for st in stmt(k, 1): lines.append('    ' + st)
            lines.append('    -> %s' % dest)
        lines.append('* -> END' if r.random() < 0.5 else '+ [fallback] -> END')
    lines += ['=== t ===', text(), '->->',
              '=== th(x) ===', '* [thread {x}] ' + text(), '    -> END', '- -> DONE',
              '=== function f(x) ===', '~ return x * 2 + a',
              '=== function g() ===', '{&g1|g2|g3}']
    return '\n'.join(lines) + '\n'
for i in range(int(sys.argv[1]), int(sys.argv[2])):
    open('src/gen_%03d.ink' % i, 'w').write('// Generated mix of text, choices, alternatives, lists, tunnels and threads.\n' + gen(i))
