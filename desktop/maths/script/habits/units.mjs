// The everyday part of the siunitx package, set the French way.
import { command } from './groups.mjs';

const PREFIXES = new Map(Object.entries({
  pico: 'p', nano: 'n', micro: '{\\upmu}', milli: 'm', centi: 'c', deci: 'd', hecto: 'h', kilo: 'k', mega: 'M', giga: 'G',
}));
const UNITS = new Map(Object.entries({
  meter: 'm', metre: 'm', second: 's', minute: 'min', hour: 'h', gram: 'g', kilogram: 'kg', mole: 'mol', liter: 'L', litre: 'L',
  kelvin: 'K', celsius: '{}^{\\circ}C', degreeCelsius: '{}^{\\circ}C', degree: '{}^{\\circ}', radian: 'rad', percent: '\\%',
  newton: 'N', pascal: 'Pa', bar: 'bar', joule: 'J', electronvolt: 'eV', watt: 'W', hertz: 'Hz', becquerel: 'Bq',
  ampere: 'A', volt: 'V', ohm: '{\\Omega}', siemens: 'S', coulomb: 'C', farad: 'F', henry: 'H', tesla: 'T',
}));

/**
 * These come before their unit, as in \square\meter, while the late ones change the unit already
 * read, as in \meter\squared.
 */
const POWERS = new Map([['square', 2], ['cubic', 3]]);
const LATE_POWERS = new Map([['squared', 2], ['cubed', 3]]);
const PRODUCT = '{\\cdot}';

// Degrees, minutes and seconds, as in "\ang{12;30;}".
const ANGLE_MARKS = ['^{\\circ}', '^{\\prime}', '^{\\prime\\prime}'];

// siunitx's French phrases: "de 1 m à 5 m" is written "1 m à 5 m", and a list ends with "et".
const RANGE_PHRASE = '\\text{ à }';
const LIST_SEPARATOR = '{,}\\ ';
const LIST_END = '\\text{ et }';

/**
 * The outer braces keep a value and its unit together as one group, for instance under an
 * exponent.
 */
export const expandUnits = (source) => source
  .replace(command('SIrange|qtyrange', 3), (_, from, to, name) => `{${number(from)}\\,${unit(name)}${RANGE_PHRASE}${number(to)}\\,${unit(name)}}`)
  .replace(command('SIlist|qtylist', 2), (_, values, name) => `{${list(values, (value) => `${number(value)}\\,${unit(name)}`)}}`)
  .replace(command('numrange', 2), (_, from, to) => `{${number(from)}${RANGE_PHRASE}${number(to)}}`)
  .replace(command('numlist', 1), (_, values) => `{${list(values, number)}}`)
  .replace(command('SI|qty', 2), (_, value, name) => `{${number(value)}\\,${unit(name)}}`)
  .replace(command('ang', 1), (_, value) => `{${angle(value)}}`)
  .replace(command('si|unit', 1), (_, name) => unit(name))
  .replace(command('num|numprint', 1), (_, value) => `{${number(value)}}`);

/**
 * "1;2;3" gives "1{,}\ 2\text{ et }3"; a single value comes back without any separator.
 */
const list = (values, item) => {
  const items = values.split(';').map((value) => item(value.trim()));
  return items.length < 2 ? items.join('') : `${items.slice(0, -1).join(LIST_SEPARATOR)}${LIST_END}${items.at(-1)}`;
};

/**
 * Grouping comes first, while a decimal mark still shows which digits follow it: "12345,67891"
 * becomes "12\,345{,}67891". Four digits stay together. In "1,5e-3" the last digit before the "e"
 * is kept, giving "1{,}5\times10^{-3}", and a bare "e3" gives "10^{3}".
 */
const number = (value) => value
  .replace(/(?<![\d.,])\d{5,}/g, (digits) => digits.replace(/\B(?=(\d{3})+$)/g, '\\,'))
  .replace(/(?<=\d)[.,](?=\d)/g, '{,}')
  .replace(/(\d?)[eE]\+?(-?\d+)/, (_, digit, power) => `${digit && `${digit}\\times`}10^{${power}}`);

/**
 * An empty part is dropped but still counts, so ";30" is thirty minutes.
 */
const angle = (value) => value.split(';').slice(0, ANGLE_MARKS.length)
  .map((part, index) => (part.trim() ? `{${number(part.trim())}}${ANGLE_MARKS[index]}` : ''))
  .join('');

/**
 * What is not purely commands, such as "m.s^{-1}", keeps its letters and has only its known
 * commands and dots replaced.
 */
const unit = (name) => `\\mathrm{${spelledOut(name) ?? name.replace(/\\([a-zA-Z]+)\s*/g, symbolOf).replaceAll('.', PRODUCT)}}`;

/**
 * An unknown command is returned as written, for TeX to deal with.
 */
const symbolOf = (written, name) => PREFIXES.get(name) ?? UNITS.get(name) ?? written;

/** A unit written as `\kilo\meter\per\hour`; nothing for any other. */
function spelledOut(name) {
  if (!/^(\s*\\[a-zA-Z]+)+\s*$/.test(name)) return undefined;
  const factors = [];
  // Gathers prefixes and powers until a unit completes the factor. \per therefore negates one unit
  // only, and \per\second\squared gives -1 × 2, "s^{-2}".
  let next = { symbol: '', power: 1 };
  for (const word of name.match(/[a-zA-Z]+/g)) {
    if (word === 'per') next.power *= -1;
    else if (POWERS.has(word)) next.power *= POWERS.get(word);
    else if (LATE_POWERS.has(word) && factors.length > 0) factors.at(-1).power *= LATE_POWERS.get(word);
    else {
      // The space after an unknown command keeps it apart from letters added later.
      next.symbol += symbolOf(`\\${word} `, word);
      // A prefix leaves the factor open, so the power set by an earlier \per reaches the unit
      // after it.
      if (PREFIXES.has(word)) continue;
      factors.push(next);
      next = { symbol: '', power: 1 };
    }
  }
  return factors.map(({ symbol, power }) => (power === 1 ? symbol : `${symbol}^{${power}}`)).join(PRODUCT);
}
